namespace Airlift.Gameplay;

/// <summary>The version of the weapon framework.</summary>
public static class BallisticVersion
{
    public static readonly string Version = "1.0.0";
}
