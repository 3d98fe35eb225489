namespace Airlift.Core;

/// <summary>Implemented beside <see cref="IService"/> by a service that may finish after its <c>Init</c>.</summary>
public interface IServiceAsync
{
    /// <summary>Raised once, on the main thread, with the final status. The next service waits for it.</summary>
    event Action<IServiceAsync, ServiceStatus>? OnInitialized;
}
