/*
 * Pins down the edge cases of the collection helpers: indices out of range, empty arrays,
 * neighbouring matches, printing, shuffling and change notices. Each test calls the helpers
 * directly on small literals and compares whole results. Only the shuffle test needs a host.
 */
using Fenwix.Tools.Class;
using Fenwix.Tools.Extensions;

namespace Airlift.Core.Tests;

public sealed class CollectionHelperTests
{
    [Fact]
    public void IndicesOutsideAListAreClampedLoopedOrMirrored()
    {
        List<int> list = [0, 1, 2];
        var indices = Enumerable.Range(0, 8).ToArray();

        // Mirroring repeats the end elements, so for three elements the pattern restarts after
        // six: index 3 gives 2 again and index 6 gives 0.
        Assert.Equal([0, 1, 2, 2, 1, 0, 0, 1], indices.Select(list.PingPongElement));
        Assert.Equal([0, 1, 2, 0, 1, 2, 0, 1], indices.Select(list.LoopElement));
        // Subtracting 2 makes the indices run from -2 to 5, which covers both ends.
        Assert.Equal([0, 0, 0, 1, 2, 2, 2, 2], indices.Select(index => list.ClampElement(index - 2)));
        // There are seven days counted from Sunday as 0, so 8 wraps round to 1, Monday.
        Assert.Equal(DayOfWeek.Monday, EnumUtils.LoopElement<DayOfWeek>(8));
    }

    [Fact]
    public void EmptyArraysGiveTheDefault()
    {
        string[] empty = [];

        // LINQ's First and Last would throw on an empty array; these give null.
        Assert.All([empty.First(), empty.Last(), empty.Random()], Assert.Null);
        Assert.Equal(-1, empty.IndexOf("x"));
    }

    [Fact]
    public void FiltersTakeEveryMatch()
    {
        // The two neighbouring matches at the front would expose a loop that skips an element
        // after a removal.
        Assert.Equal("B", string.Concat("AABA".ToList().RemoveFilter(letter => letter == 'A')));
        Assert.Equal("ANN", string.Concat("BAC".ToList().ReplaceFilter('N', letter => letter != 'A')));
    }

    [Fact]
    public void ListsPrintOneElementPerLine()
    {
        // A null prints as nothing but keeps its line and comma.
        Assert.Equal("[4]:\n\t1,\n\t,\n\t2.5,\n\t0.3333333", new object?[] { 1, null, 2.5, 1 / 3f }.GetString());
        Assert.Equal("[0]:\n", new List<int>().GetString());
    }

    [Fact]
    public void AShuffledCopyCanComeInEveryOrder()
    {
        using var host = new TestHost();
        char[] letters = ['a', 'b', 'c'];

        var orders = Enumerable.Range(0, 100).Select(_ => string.Concat(letters.Shuffled())).Distinct().Order();

        // Three letters have six orders, and a hundred shuffles make missing one very unlikely.
        Assert.Equal(["abc", "acb", "bac", "bca", "cab", "cba"], orders);
        Assert.Equal("abc", string.Concat(letters));
    }

    [Fact]
    public void AnObservableAnnouncesEveryAssignmentBeforeItTakesEffect()
    {
        List<(int Previous, int Next, int Held)> changes = [];
        var property = new ObservableProperty<int>(1);
        // Reading the property inside the handler shows the value still held while the change is
        // announced.
        property.OnValueChanged += (previous, next) => changes.Add((previous, next, property));

        property.Value = 2;
        property.Value = 2;

        // The first assignment is seen while 1 is still held, and assigning an equal value is
        // announced as well.
        Assert.Equal([(1, 2, 1), (2, 2, 2)], changes);
    }
}
