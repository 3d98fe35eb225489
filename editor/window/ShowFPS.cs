namespace Airlift.Editor;

/// <summary>The settings of the frame-rate label.</summary>
[Authored]
public sealed class ShowFPS
{
    public bool enabled = true;
}
