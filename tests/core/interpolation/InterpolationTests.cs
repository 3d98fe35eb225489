/*
 * Checks easing curves by their end points and sample values, then a timed lerp, a count-up driven
 * by host frames, and some value conversions. Swing curves leave the range 0 to 1 on the way, so
 * callers can't rely on values staying between the ends.
 */
using Fenwix.Tools.Extensions;
using CurveType = Fenwix.Tools.Extensions.Interpolation.Type;

namespace Airlift.Core.Tests;

public sealed class InterpolationTests
{
    [Fact]
    public void EveryCurveRunsFromOneEndToTheOther() => Assert.All(Enum.GetValues<CurveType>(), type =>
    {
        // SwingIn is the one curve that runs from 1 down to 0.
        float start = type == CurveType.SwingIn ? 1 : 0;
        Assert.Equal(start, Interpolation.Interpolate(type, 0), 1e-5f);
        Assert.Equal(1 - start, Interpolation.Interpolate(type, 1), 1e-5f);
    });

    /// <summary>
    /// SinOut is sin(45°) = 0.707 at the middle, and Exp10Out at 0.1 is 1 - 2^(-1) = 0.5. A value
    /// that is no defined curve, 99, gives t back unchanged.
    /// </summary>
    [Theory]
    [InlineData(CurveType.SinOut, 0.5f, 0.707f)]
    [InlineData(CurveType.Smooth, 0.5f, 0.293f)]
    [InlineData(CurveType.Smoother, 0.25f, 0.104f)]
    [InlineData(CurveType.Boing, 0.5f, 1.051f)]
    [InlineData(CurveType.Circle, 0.75f, 0.933f)]
    [InlineData(CurveType.CircleOut, 0.5f, 0.866f)]
    [InlineData(CurveType.Swing, 0.25f, -0.125f)]
    [InlineData(CurveType.Swing, 0.75f, 1.125f)]
    [InlineData(CurveType.SwingOut, 0.5f, 1.125f)]
    [InlineData(CurveType.Swing4Out, 0.5f, 1.375f)]
    [InlineData(CurveType.Swing6Out, 0.5f, 1.625f)]
    [InlineData(CurveType.Swing8Out, 0.5f, 1.875f)]
    [InlineData(CurveType.Exp10Out, 0.1f, 0.5f)]
    [InlineData(CurveType.BounceOut, 0.1f, 0.346f)]
    [InlineData(CurveType.BounceOut, 0.34f, 0.74f)]
    [InlineData(CurveType.BounceOut, 0.785f, 0.97f)]
    [InlineData((CurveType)99, 0.3f, 0.3f)]
    public void CurvesHaveTheirShape(CurveType type, float t, float expected) =>
        Assert.Equal(expected, Interpolation.Interpolate(type, t), 0.001f);

    [Theory]
    [InlineData(0.05f, 2.5f)]
    [InlineData(0.2f, 10)]
    public void LerpFollowsTheCurveAndStopsAtTheEnd(float seconds, float expected) =>
        Assert.Equal(expected, Interpolation.Lerp(seconds, 0, 10, new Interpolation.InterpolationParam()), 0.001f);

    [Theory]
    [InlineData(0.06f, new[] { 0, 2, 5, 8, 10, -1 })]
    [InlineData(0, new[] { 10, -1 })]
    public void ACountUpRunsInRealTimeFromTheNextFrameAndEndsOnItsTarget(float duration, int[] expected)
    {
        using var host = new TestHost();
        Clock.Scale = 0;
        List<int> values = [];

        // With unscaled frames of 1/60 second, 0, 2.78, 5.56 and 8.33 are cut to 0, 2, 5 and 8,
        // and the next value, 11.1, is held at 10. The -1 comes from the completion callback,
        // after the target.
        0.IncrementTo(10, duration, values.Add, () => values.Add(-1));
        Assert.Empty(values);
        host.Step(10);

        Assert.Equal(expected, values);
    }

    [Fact]
    public void ValuesConvert()
    {
        // Zero and negatives give 1, and 3, midway between 2 and 4, goes up.
        Assert.Equal([1, 1, 1, 2, 4, 1024], new[] { -5, 0, 1, 2, 3, 1000 }.Select(ValueExtension.GetClosestPowerOf2));
        Assert.Equal([10, 255, 16], "0A-FF-10".ToByteArray());
        // Scaling keeps the centre, (50, 25) here, while padding moves all four edges outwards.
        Assert.Equal(new Rect(25, 12.5f, 50, 25), new Rect(0, 0, 100, 50).Rescaled(0.5f));
        Assert.Equal(new Rect(5, 5, 110, 60), new Rect(10, 10, 100, 50).WithPadding(5));
        Near.Equal(new Vector2(-2, 1), new Vector2(1, 2).Rotate(90), 1e-5f);
    }
}
