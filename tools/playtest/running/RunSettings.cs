namespace Airlift.Playtest;

/// <summary>How a <see cref="GameRun"/> is set up. By default it is headless, from a fresh save.</summary>
internal sealed record RunSettings
{
    public int Seed { get; init; } = 1;

    public bool DrawsEveryFrame { get; init; }

    /// <summary>A run that draws keeps to the speed of the real game, unless it is there to be measured.</summary>
    public bool IsUncapped { get; init; }

    public WindowSize Size { get; init; } = WindowSize.Default;

    public string? ShotsFolder { get; init; }

    /// <summary>Null for a folder that goes with the run.</summary>
    public string? DataFolder { get; init; }

    public IReadOnlyList<object> Services { get; init; } = [];
}
