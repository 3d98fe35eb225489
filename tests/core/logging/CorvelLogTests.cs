/*
 * Checks which log lines get through and how they read. Plain lines depend on the switch of their
 * source or on the one for custom tags, while warnings and errors ignore both. The switches are
 * reached through a static member, and the host collects the messages.
 */
using static Airlift.Core.CorvelLog;

namespace Airlift.Core.Tests;

public sealed class CorvelLogTests
{
    [Fact]
    public void OnlyPlainLinesObeyTheSwitches()
    {
        using var host = new TestHost();

        Log("silent");
        Log("", "silent too");
        Log("mytag", "custom");
        LogWarning("careful");
        LogError(LogSource.Web, "x", 1, 2);
        LogError(new InvalidOperationException("broken"));
        consoleTagEnablerObject.EnableTag(LogSource.Analytics, true);
        // Turns off free-text tags such as "mytag" and leaves the sources' own switches alone.
        consoleTagEnablerObject.CustomTagsEnabled = false;
        Log(LogSource.Analytics, "a");
        Log(LogSource.Web, "silent");
        Log("mytag", "silent");

        Assert.Equal(["[mytag]: custom", "[analytics]: a"], host.Messages(LogKind.Info));
        Assert.Equal(["[corvel]: careful"], host.Messages(LogKind.Warning));
        Assert.Equal(["[web]: x 1 2", "[corvel]: broken"], host.TakeErrors());
        Assert.Throws<ArgumentNullException>(() => LogError(LogSource.Web, "x", [null!]));
    }

    [Fact]
    public void NumbersReadTheSameInEveryCulture()
    {
        using var host = new TestHost();
        ForeignNumbers.Adopt();

        LogWarning(1.5f, 2.5, 1 / 3f);

        Assert.Equal(["[corvel]: 1.5 2.5 0.3333333"], host.Messages(LogKind.Warning));
    }

    [Fact]
    public void OfTwoEntriesForASourceTheFirstDecidesAndTheLastIsListed()
    {
        using var host = new TestHost();
        var switches = consoleTagEnablerObject;
        switches.TagsEnabled = [new(LogSource.Web, true), new(LogSource.Web, false)];

        // Look-up takes the first match, the listing lets later entries overwrite earlier ones,
        // and an unlisted source counts as off.
        Assert.True(switches.IsTagEnabled(LogSource.Web));
        Assert.False(switches.GetTags()[LogSource.Web]);
        Assert.False(switches.IsTagEnabled(LogSource.Shop));

        switches.SetAllTags(true);
        Assert.True(switches.IsTagEnabled(LogSource.Shop));
    }
}
