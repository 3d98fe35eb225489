using System.CommandLine;

namespace Airlift.Playtest;

/// <summary>Measures the game. It prints each stretch, and last the figures that have targets.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var command = new Command("bench", "Measures a busy fight, a quiet run and the loading of levels.");
        var options = new RunOptions(command);

        command.SetAction(parsed =>
        {
            var benchmark = new Benchmark(options.Read(parsed), Report.Print);
            Report.Print(benchmark.Run());
            return benchmark.Errors == 0 ? 0 : 1;
        });
        return command;
    }
}
