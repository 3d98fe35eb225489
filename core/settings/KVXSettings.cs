namespace Airlift.Core;

/// <summary>The base of a kit package's settings.</summary>
public abstract class KVXSettings
{
    /// <summary>The name of the compile flag that stands for the package.</summary>
    public abstract string GetEngineFlagName();
}
