namespace Airlift.Engine;

/// <summary>Tells tools to leave a scene object alone. The game runs and draws it all the same.</summary>
[Flags]
public enum HideFlags
{
    None = 0,
    NotEditable = 8,
    HiddenAndUnsaved = 61,
}
