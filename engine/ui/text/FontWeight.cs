namespace Airlift.Engine;

/// <summary>The cuts of the typeface that ship with the engine.</summary>
public enum FontWeight
{
    Regular,
    SemiBold,
    Bold,
    ExtraBold,
}
