using System.Text;

namespace Airlift.Engine.Tests;

/// <summary>Reads the console, which the whole process shares, so no other test runs beside it.</summary>
[CollectionDefinition(nameof(RefusedSaveTests), DisableParallelization = true)]
[Collection(nameof(RefusedSaveTests))]
public sealed class RefusedSaveTests : IDisposable
{
    private readonly ScratchFolder _folder = new();
    private readonly TextWriter _console = Console.Error;
    private readonly StringWriter _heard = new();

    public RefusedSaveTests() => Console.SetError(_heard);

    public void Dispose()
    {
        Console.SetError(_console);
        _folder.Dispose();
    }

    [Fact]
    public void ARefusedSaveIsToldOnceLeavesTheBackupWholeAndIsMadeUpForLater()
    {
        string main = _folder.PathOf("preferences.json");
        using var host = new TestHost(options => options with { DataFolder = _folder.Path });
        Save(1, 2);

        // Permissions do not stop a test run as root, but a folder in the file's place stops everyone.
        File.Delete(main);
        var obstacle = Directory.CreateDirectory(main);
        Save(3, 4);

        string refusal = Assert.Single(host.TakeErrors());
        Assert.Equal($"[Preferences] Could not save {main}: it is a folder", refusal);
        Assert.Contains("\"coins\": 1", File.ReadAllText(_folder.PathOf("preferences.backup.json")));
        obstacle.Delete();
        Preferences.Flush();
        Save(5);

        Assert.Equal([refusal, $"[Preferences] Saving {main} works again"], _heard.ToString().Split('\n')[..^1]);
        host.Restart();
        Assert.Equal(5, Preferences.GetInt("coins"));
    }

    // A terminal that has been closed answers every line with an error, and so does a file on a full disk.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveRefusedWhileTheConsoleIsGoneIsStillMadeUpForLater(bool echoesErrors)
    {
        Console.SetError(new GoneConsole());
        string main = _folder.PathOf("preferences.json");
        using var host = new TestHost(
            options => options with { DataFolder = _folder.Path, EchoesErrors = echoesErrors });
        Save(1);

        File.Delete(main);
        var obstacle = Directory.CreateDirectory(main);
        Save(2);
        Assert.Single(host.TakeErrors());
        obstacle.Delete();
        Preferences.Flush();

        host.Restart();
        Assert.Equal(2, Preferences.GetInt("coins"));
    }

    private static void Save(params int[] amounts)
    {
        foreach (int amount in amounts)
        {
            Preferences.SetInt("coins", amount);
            Preferences.Flush();
        }
    }

    private sealed class GoneConsole : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        public override void Write(char value) => throw new IOException("Input/output error");
    }
}
