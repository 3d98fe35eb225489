/*
 * Checks the easing functions at both ends, against the engine's own curve of the same name, and
 * against fixed values that include progress outside 0 to 1.
 */
using Fenwix.FenTweener;

namespace Airlift.Gameplay.Tests;

public sealed class EaseManagerTests
{
    [Fact]
    public void EveryEaseRunsFromZeroToOneAlongTheCurveOfItsName()
    {
        foreach (var ease in Enum.GetValues<EEaseType>().Where(ease => ease != EEaseType.AnimationCurve))
        {
            Assert.Equal(0, EaseManager.Evaluate(0, ease, null), 1e-5f);
            Assert.Equal(1, EaseManager.Evaluate(1, ease, null), 1e-5f);
            // The ease is looked up by name, so a new member without a namesake in Ease makes the
            // parse throw.
            Assert.Equal(Easing.Evaluate(Enum.Parse<Ease>($"{ease}"), 0.3f), EaseManager.Evaluate(0.3f, ease, null));
        }
    }

    [Theory]
    [InlineData(EEaseType.OutElastic, 0.1f, 1.25f)]
    [InlineData(EEaseType.InOutElastic, 0.5f, 0.5f)]
    [InlineData(EEaseType.InOutElastic, 0.4f, -0.117462f)]
    [InlineData(EEaseType.InElastic, 1.5f, 1)]
    [InlineData(EEaseType.OutBounce, 0.5f, 0.765625f)]
    [InlineData(EEaseType.OutBounce, 0.95f, 0.98453f)]
    [InlineData(EEaseType.InOutBack, 0.25f, -0.099682f)]
    [InlineData(EEaseType.InOutExpo, -0.25f, 0)]
    [InlineData(EEaseType.InExpo, -0.25f, 0.000172633f)]
    [InlineData(EEaseType.AnimationCurve, 0.25f, 1)]
    [InlineData((EEaseType)32, 0.3f, 0.3f)]
    public void GivesKnownValues(EEaseType ease, float progress, float expected)
    {
        // The curve rises to 4, so 0.25 gives 1. Time and duration are both doubled, which must
        // cancel out; the undefined value 32 falls back to linear.
        var curve = Curve.Linear(new(0, 0), new(1, 4));
        Assert.Equal(expected, EaseManager.Evaluate(progress * 2, 2, ease, curve), 1e-5f);
    }
}
