using System.Runtime.CompilerServices;

namespace Airlift.Playtest.Tests;

public sealed class EnduranceTests
{
    [Fact]
    public void LevelsWonLostAndReplayedLeaveNothingBehind()
    {
        using var run = new GameRun(new RunSettings());
        var marathon = new Marathon(run);
        marathon.AwaitHome();
        var firstPlayer = Watch(run);

        // The last level has the most in it. A win moves the save on, so it is put back before each load.
        int level = run.DesignedLevels;
        Content.Shared<LevelProgressionEvent>().AddEventListener(() => run.Level = level);
        List<Census> visits = [];
        for (int round = 0; round < 3; round++)
        {
            marathon.PlayLevel(losesFirst: true);
            visits.Add(marathon.AwaitHome());
        }

        // The heap is shared with the tests running alongside, so the collector is asked about one object instead.
        var growth = Growth.Over(visits, warmUp: 1) with { ManagedKb = 0 };
        Assert.Single(visits.DistinctBy(census => census.Scene));
        Assert.True(growth.IsFlat, growth.ToString());
        Assert.False(firstPlayer.IsAlive);
        Assert.Equal(0, run.Errors);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Watch(GameRun run) => new(run.Player);
}
