/*
 * Lets Campaign drive one GameRun until the wanted levels are won or it gives up, printing
 * attempts through the callback as they come.
 */
using System.CommandLine;

namespace Airlift.Playtest;

/// <summary>Has the autopilot win a number of levels, and prints each attempt.</summary>
internal static class PlayCommand
{
    public static Command Create()
    {
        var levels = new Option<int>("--levels") { Description = "How many levels to win", Required = true };
        var noUpgrades = new Option<bool>("--no-upgrades") { Description = "Never buy anything" };
        var command = new Command("play", "Plays with the autopilot, through real input only.") { levels, noUpgrades };
        var options = new RunOptions(command);

        command.SetAction(parsed =>
        {
            using var run = new GameRun(options.Read(parsed));
            var campaign = new Campaign(run, buysUpgrades: !parsed.GetValue(noUpgrades));
            bool wonAll = campaign.Win(parsed.GetValue(levels), Report.Print);
            // Winning is not enough: a single error logged during the run also makes the exit code
            // 1.
            return wonAll && run.Errors == 0 ? 0 : 1;
        });
        return command;
    }
}
