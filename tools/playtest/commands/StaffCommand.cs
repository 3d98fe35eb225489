/*
 * Opens the in-game editor through EditorTour, then either hands the window to the user or walks
 * the tour and reports errors.
 */
using System.CommandLine;

namespace Airlift.Playtest;

/// <summary>Runs the game as a member of staff, which is the only way to see the in-game editor.</summary>
internal static class StaffCommand
{
    public static Command Create()
    {
        var command = new Command("staff", "Tours the in-game editor; with --window, opens it and leaves it to you.");
        var options = new RunOptions(command);

        command.SetAction(parsed =>
        {
            using var run = new GameRun(options.Read(parsed) with { Services = [new StaffPass()] });
            var tour = new EditorTour(run);
            tour.Open();
            // Asking for screenshots selects the tour even with a window. Otherwise the game steps
            // until the window closes, and the exit code is 0 whatever was logged.
            if (run.Settings is { DrawsEveryFrame: true, ShotsFolder: null })
            {
                while (!run.Window!.IsClosing)
                    run.Step();
                return 0;
            }

            tour.Walk();
            // The count must match exactly: one error fewer than StagedErrors gives -1, which
            // fails too.
            int errors = run.Errors - EditorTour.StagedErrors;
            Report.Print(new { Errors = errors });
            return errors == 0 ? 0 : 1;
        });
        return command;
    }
}
