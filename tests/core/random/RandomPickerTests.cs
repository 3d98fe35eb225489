/*
 * Tests two ways of picking at random: Shuffler, which deals its items in cycles, and
 * WeightedRandomizer, which picks by weight. Seeded or loaded random sources make the results
 * repeatable.
 */
using Fenwix.Tools.Extensions;

namespace Airlift.Core.Tests;

public sealed class RandomPickerTests
{
    [Fact]
    public void ABagLeavesOutOnlyTheItemThatEndedThePreviousCycle()
    {
        var bag = new Shuffler<int>([0, 1, 2], new Random(1));
        int[] expected = [0, 1, 2];

        for (int i = 0; i < 20; i++)
        {
            var cycle = bag.Cast<int>().ToList();
            Assert.Equal(expected, cycle.Order());
            // If a cycle ends with 2, the next one deals only 0 and 1, and 2 returns in the one
            // after.
            expected = [.. bag.GetAllPossibleValues().Except([cycle[^1]])];
        }
    }

    [Fact]
    public void ABagKeepsItsOnlyItemButNotWhatWasAddedToOneCycle()
    {
        var bag = new Shuffler<string>(new Random(1));
        Assert.Equal("List of elements is empty !", Assert.Throws<ArgumentException>(() => bag.GetNext()).Message);

        bag.Add("a");
        bag.AddRange(["x"]);

        // The x from AddRange is dealt once. The a may repeat, since leaving out the last item
        // would empty a bag of one.
        Assert.Equal("xaaa", string.Concat(Enumerable.Range(0, 4).Select(_ => bag.GetNext())));
    }

    [Theory]
    [InlineData(0.2, "A")]
    [InlineData(0.25, "C")]
    [InlineData(1, "C")]
    public void AWeightedPickNeverLandsOnAWeightOfZero(double draw, string expected)
    {
        // The weights are 1, 0, 3 and 0, with a sum of 4. A draw of 0.2 lands on 0.8, within A;
        // 0.25 lands on the border at 1, where B must be passed over; 1 lands on the very end,
        // which must give C and not D.
        var picker = new WeightedRandomizer<string>(1, "A");
        picker.AddRange([new(0, "B"), new(3, "C"), new(0, "D")]);
        Assert.Equal(expected, picker.RandomElement(new LoadedDice(draw)));

        picker.Normalize();
        Assert.Equal(1, picker.GetWeightsSum());
        Assert.Equal(expected, picker.RandomElement(new LoadedDice(draw)));
    }

    [Fact]
    public void AWeightedPickNeedsSomethingToPick()
    {
        Assert.Throws<InvalidOperationException>(() => new WeightedRandomizer<int>().RandomElement(new Random(1)));
        Assert.Throws<InvalidOperationException>(() => new WeightedRandomizer<int>(0, 7).RandomElement(new Random(1)));
    }

    private sealed class LoadedDice(double draw) : Random
    {
        public override double NextDouble() => draw;
    }
}
