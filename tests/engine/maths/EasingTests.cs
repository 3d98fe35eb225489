/*
 * Checks that each Ease starts at 0 and ends at 1, and samples some of them in between.
 */
namespace Airlift.Engine.Tests;

public sealed class EasingTests
{
    [Fact]
    public void EveryEaseRunsFromZeroToOne() => Assert.All(Enum.GetValues<Ease>(), ease =>
    {
        Assert.Equal(0, Easing.Evaluate(ease, 0), 1e-5f);
        Assert.Equal(1, Easing.Evaluate(ease, 1), 1e-5f);
    });

    /// <summary>
    /// OutQuad at 0.5 gives 1 - 0.5 * 0.5 = 0.75, and InExpo at 0.9 gives 2 to the power 10 * 0.9 -
    /// 10, which is 0.5. The back and elastic eases may leave the range from 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutQuint, 0.75f, 0.984375f)]
    [InlineData(Ease.InExpo, 0.9f, 0.5f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0997f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.95f, 0.98453f)]
    public void EasesMatchThePublishedEquations(Ease ease, float progress, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, progress), 1e-4f);
}
