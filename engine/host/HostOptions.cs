using System.Reflection;

namespace Airlift.Engine;

/// <summary>Everything that one run takes from the outside world.</summary>
public sealed record HostOptions
{
    /// <summary>The folder of scenes, templates and data assets.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>The folder of the preference store and the log file.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The assemblies whose start hooks run and whose types content may name, besides the engine.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>Further assemblies whose types content may name, but whose start hooks do not run.</summary>
    public IReadOnlyList<Assembly> ContentAssemblies { get; init; } = [];

    /// <summary>Two runs with the same seed and the same input play out alike.</summary>
    public int Seed { get; init; } = Random.Shared.Next();

    public TimeProvider TimeProvider { get; init; } = TimeProvider.System;

    /// <summary>Carries every web request in place of the network.</summary>
    public HttpMessageHandler? HttpHandler { get; init; }

    /// <summary>
    /// Writes the log's errors and exceptions to the standard error stream too, for a game in a terminal.
    /// </summary>
    public bool EchoesErrors { get; init; }

    /// <summary>Platform services, found by the interfaces they implement.</summary>
    public IReadOnlyList<object> Services { get; init; } = [];
}
