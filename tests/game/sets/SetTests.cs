/*
 * Checks an ordered set, a set without duplicates and an array with a capacity of 1000 through
 * their return values and exception messages. The two private subclasses override the Shift hook
 * and record its calls, so a test can compare which items were given a new index. xUnit builds the
 * class anew for each test, so every test has its own host.
 */
using Set;

namespace Airlift.Game.Tests;

public sealed class SetTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ARuntimeSetKeepsOrderAndTellsWhoMovedUp()
    {
        var set = DataAsset.Create<Names>();
        // The list is taken before anything is added, so the later check on it shows that it
        // follows the set.
        var view = set.List;

        // The repeated "a" gives -1 and is not stored.
        Assert.Equal([0, 1, 2, 3, -1], new[] { "a", "b", "c", "d", "a" }.Select(set.Add).ToArray());
        set.Remove("z");
        set.Remove("b");
        set.Remove("d");

        Assert.Equal(["a", "c"], view);
        // Removing b moves c from 2 to 1 and d from 3 to 2. Removing the absent z, or d once it is
        // last, reports nothing.
        Assert.Equal([("c", 1), ("d", 2)], set.Shifts);
        Assert.Equal("index 2 out of range 0 -> 2", Assert.Throws<ArgumentException>(() => set.GetAt(2)).Message);
    }

    [Fact]
    public void ADataSetHoldsEachElementOnceAndDrawsAmongThem()
    {
        var set = DataAsset.Create<GenericDataSet<string>>();
        Assert.Equal("list is empty can't get a random element", Record.Exception(set.GetRandom)?.Message);

        Array.ForEach(["a", "b", "a"], set.Add);

        Assert.Equal(2, set.Count);
        Assert.Equal(["a", "b"], Enumerable.Range(0, 30).Select(_ => set.GetRandom()).Distinct().Order());
    }

    [Fact]
    public void AnArrayLooksPastEmptySlotsAndDoesNotReviveWhatWasRemoved()
    {
        var array = DataAsset.Create<Slots>();
        array.AddAt("a", 1);
        array.AddAt("b", 2);
        Assert.Equal((3, 2), (array.Count, array.GetIndex("b")));

        array.Remove("a");
        array.AddAt("c", 3);

        // Removing a moved b from slot 2 to 1. Slot 2 must be cleared then, because adding c at 3
        // raises the count past it and a stale b would show again.
        Assert.Equal([null, "b", null, "c"], Enumerable.Range(0, array.Count).Select(array.GetAt));
        Assert.Equal([("b", 1)], array.Shifts);
    }

    [Fact]
    public void AnArrayRefusesWhatLiesBeyondIt()
    {
        var array = DataAsset.Create<Slots>();
        Assert.Equal("index not found 0", Assert.Throws<ArgumentException>(() => array.RemoteAt(0)).Message);
        Assert.Equal("index 1000 out of range 0 - 1000", Record.Exception(() => array.AddAt("a", 1000))?.Message);

        array.AddAt("a", 998);

        // Add goes after the highest used slot, 998, and does not fill the empty ones below it.
        Assert.Equal(999, array.Add("b"));
        Assert.Equal("capacity 1000 has been reached", Record.Exception(() => array.Add("c"))?.Message);
    }

    private sealed class Names : GenericRuntimeSet<string>
    {
        public List<(string, int)> Shifts { get; } = [];

        protected override void Shift(string item, int newIndex) => Shifts.Add((item, newIndex));
    }

    private sealed class Slots : GenericRuntimeArray<string>
    {
        public List<(string?, int)> Shifts { get; } = [];

        protected override void Shift(string? item, int newIndex) => Shifts.Add((item, newIndex));
    }
}
