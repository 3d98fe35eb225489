using System.CommandLine;
using Airlift.Game;

namespace Airlift.Desktop;

/// <summary>Reads the command line and plays the game in a window.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        var size = WindowSize.CreateOption();
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "The folder for saves and logs",
            HelpName = "DIR",
            DefaultValueFactory = _ => AirliftGame.DefaultDataFolder,
        };

        var command = new RootCommand("Airlift: clear the level, then catch your ride.") { size, dataFolder };
        command.SetAction(options => Play(options.GetValue(size), options.GetRequiredValue(dataFolder)));
        return command.Parse(arguments).Invoke();
    }

    private static int Play(WindowSize size, string dataFolder)
    {
        try
        {
            // A folder that was asked for and cannot exist is a mistake; a read-only home is no reason not to play.
            if (dataFolder != AirliftGame.DefaultDataFolder)
                dataFolder = Directory.CreateDirectory(dataFolder).FullName;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return Fail($"Airlift cannot keep its saves in '{dataFolder}': {error.Message}");
        }

        // Without its content the game would open on an empty window and stay there; unreadable, it would crash.
        try
        {
            if (Directory.GetFiles(AirliftGame.ContentFolder, "*", SearchOption.AllDirectories).Length == 0)
                return Fail($"Airlift cannot find its content in '{AirliftGame.ContentFolder}': the folder is empty.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Fail($"Airlift cannot read its content in '{AirliftGame.ContentFolder}': {error.Message}");
        }

        Content.ReadAhead(AirliftGame.ContentFolder);
        try
        {
            // The handlers outlive the host and the window, so that a second signal cannot cut short the saving or
            // the closing of the window.
            using var stop = new StopSignals();
            using var window = new GameWindow(size, AirliftGame.ContentFolder);
            return new GameLoop(window, stop).Run(AirliftGame.Options(dataFolder, window.Services)) ? 0 : 1;
        }
        catch (Exception error) when (error is DataFolderException or ContentException)
        {
            return Fail(error.Message);
        }
        catch (DllNotFoundException error)
        {
            return Fail($"Airlift needs a library that is missing. {error.Message.Split(". ")[0]}.");
        }
    }

    private static int Fail(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }
}
