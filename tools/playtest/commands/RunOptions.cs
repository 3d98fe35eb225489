/*
 * Adds the shared options to a command and later turns its parsed input into the RunSettings that
 * a GameRun takes. Each command makes its own instance, and Read needs a result parsed from that
 * same command.
 */
using System.CommandLine;

namespace Airlift.Playtest;

/// <summary>The options that say how the game is run, which every command shares.</summary>
internal sealed class RunOptions
{
    private readonly Option<int> _seed = new("--seed")
    {
        Description = "One seed gives one result",
        DefaultValueFactory = _ => 1,
    };

    private readonly Option<bool> _window = new("--window") { Description = "Draw every frame in a window" };
    private readonly Option<WindowSize> _size = WindowSize.CreateOption();
    private readonly Option<string> _shots = new("--shots") { Description = "Save screenshots here", HelpName = "DIR" };

    private readonly Option<string> _dataFolder = new("--data-dir")
    {
        Description = "Keep the saves here instead of in a folder that is thrown away",
        HelpName = "DIR",
    };

    public RunOptions(Command command)
    {
        foreach (var option in (Option[])[_seed, _window, _size, _shots, _dataFolder])
            command.Add(option);
    }

    /// <summary>
    /// Folders that are not given stay null: GameRun then saves to a temporary folder, which it
    /// deletes when disposed, and takes no screenshots. Commands set further settings on the result
    /// using 'with'.
    /// </summary>
    public RunSettings Read(ParseResult parsed) => new()
    {
        Seed = parsed.GetValue(_seed),
        DrawsEveryFrame = parsed.GetValue(_window),
        Size = parsed.GetValue(_size),
        ShotsFolder = parsed.GetValue(_shots),
        DataFolder = parsed.GetValue(_dataFolder),
    };
}
