namespace Airlift.Core;

/// <summary>Limits how long the registry waits for an asynchronous service.</summary>
public interface IServiceTimeoutOverride
{
    /// <summary>Seconds of game time. Zero asks for the standard limit, a negative number for none.</summary>
    int InitTimeoutDelay { get; }
}
