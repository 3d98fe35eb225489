namespace Airlift.Analytics;

/// <summary>For how long after the install conversion values are tracked, and by which version of the rules.</summary>
public sealed class ConfigFile
{
    /// <summary>In hours.</summary>
    public int trackedTime;

    public string? version;
}
