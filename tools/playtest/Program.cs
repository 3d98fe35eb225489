using System.CommandLine;

namespace Airlift.Playtest;

/// <summary>The tool that plays, photographs and measures the real game. It is never shipped.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        var command = new RootCommand("Plays Airlift by itself.")
        {
            PlayCommand.Create(),
            RoamCommand.Create(),
            StaffCommand.Create(),
            EndureCommand.Create(),
            CrashCommand.Create(),
            CrashCommand.CreateVictim(),
            BenchCommand.Create(),
            LintCommand.Create(),
        };

        try
        {
            var invocation = new InvocationConfiguration { EnableDefaultExceptionHandler = false };
            return command.Parse(arguments).Invoke(invocation);
        }
        catch (Exception error) when (error is ContentException or DataFolderException)
        {
            // As the game in a window prints them: each content fault on a line of its own, or one line that says what
            // to do about the data folder.
            Console.Error.WriteLine(error.Message);
            return 1;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"Unhandled exception: {error}");
            return 1;
        }
    }
}
