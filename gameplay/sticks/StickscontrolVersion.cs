namespace Airlift.Gameplay;

/// <summary>The version of the stick framework.</summary>
public static class StickscontrolVersion
{
    public static readonly string Version = "1.1.8";
}
