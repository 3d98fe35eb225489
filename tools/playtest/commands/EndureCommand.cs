/*
 * Alternates between a census at the home screen and a level played by Marathon, all within one
 * GameRun, so that whatever a level leaves behind adds up. Growth then compares the visits, and
 * the exit code is 0 only if nothing grew and no error was logged.
 */
using System.CommandLine;

namespace Airlift.Playtest;

/// <summary>Plays many levels in one run, and prints what is alive at each home screen and whether it grew.</summary>
internal static class EndureCommand
{
    public static Command Create()
    {
        var levels = new Option<int>("--levels") { Description = "How many to play", DefaultValueFactory = _ => 200 };
        var drawEvery = new Option<int>("--draw-every")
        {
            Description = "With --window, draw only one frame in so many between the home screens",
            DefaultValueFactory = _ => 1,
        };
        var command = new Command("endure", "Looks for leaks and errors over a long game.") { levels, drawEvery };
        var options = new RunOptions(command);

        command.SetAction(parsed =>
        {
            using var run = new GameRun(options.Read(parsed) with { IsUncapped = true });
            var marathon = new Marathon(run, Math.Max(1, parsed.GetValue(drawEvery)));
            List<Census> visits = [];
            // Runs one time more than there are levels, as the first visit comes before any play
            // and serves as the baseline.
            for (int played = 0; played <= parsed.GetValue(levels); played++)
            {
                // Levels 2, 5, 8 and so on are lost once before they are won.
                if (played > 0)
                    marathon.PlayLevel(losesFirst: played % 3 == 2);
                visits.Add(marathon.AwaitHome());
                Report.Print(visits[^1]);
            }

            // One visit for each designed level is left out for memory, assets and graphics
            // resources.
            var growth = Growth.Over(visits, warmUp: run.DesignedLevels);
            Report.Print(new { Levels = visits.Count - 1, marathon.CutShort, run.Errors, growth });
            return growth.IsFlat && run.Errors == 0 ? 0 : 1;
        });
        return command;
    }
}
