namespace Airlift.Gameplay;

/// <summary>The version of the entity and health framework.</summary>
public static class HealthVersion
{
    public static readonly string Version = "1.3.6";
}
