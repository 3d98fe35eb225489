namespace Airlift.Core;

/// <summary>A long-lived service of the <see cref="ServicesManager"/>: a component or a plain class.</summary>
public interface IService
{
    ServiceStatus Init();

    /// <summary>Returns the service to its state before <see cref="Init"/>.</summary>
    void Reset();
}
