using System.CommandLine;

namespace Airlift.Playtest;

/// <summary>The tool that plays, photographs and measures the real game. It is never shipped.</summary>
internal static class Program
{
    private static int Main(string[] arguments) =>
        new RootCommand("Plays Airlift by itself.")
        {
            PlayCommand.Create(),
            RoamCommand.Create(),
            StaffCommand.Create(),
            EndureCommand.Create(),
            CrashCommand.Create(),
            CrashCommand.CreateVictim(),
            BenchCommand.Create(),
            LintCommand.Create(),
        }.Parse(arguments).Invoke();
}
