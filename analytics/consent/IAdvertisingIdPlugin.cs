namespace Airlift.Analytics;

/// <summary>The native plug-in that knows the advertising identifier. A host without one has no identifier.</summary>
public interface IAdvertisingIdPlugin
{
    /// <summary>Null or empty when there is none.</summary>
    string? GetAdvertisingId();
}
