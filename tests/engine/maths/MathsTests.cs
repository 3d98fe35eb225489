/*
 * Checks rotations, the transform hierarchy, curves and clamping, including the inputs where the
 * usual formulas break down.
 */
namespace Airlift.Engine.Tests;

public sealed class MathsTests
{
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 0, -1)]
    [InlineData(1, 0, 0)]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(0, -1, 0)]
    public void LookingAlongAnAxisIsExact(float x, float y, float z)
    {
        using var host = new TestHost();
        var child = new SceneObject("child", new SceneObject("parent").Transform).Transform;
        child.Parent!.EulerAngles = new Vector3(0, 90, 0);

        // The turned parent forces a conversion to local space and back, yet the result is
        // compared without tolerance. The factor 3 shows that length is ignored.
        child.Forward = new Vector3(x, y, z) * 3;

        Assert.Equal(new Vector3(x, y, z), child.Forward);
    }

    /// <summary>
    /// At 90 and 270 degrees of X, Y and Z turn about the same axis, so those cases keep Z at 0 to
    /// have one answer.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(330, 180, 0)]
    [InlineData(90, 45, 0)]
    [InlineData(270, 300, 0)]
    public void EulerAnglesSurviveTheRoundTrip(float x, float y, float z) =>
        Near.Equal(new Vector3(x, y, z), Rotations.FromEuler(x, y, z).ToEuler(), 0.01f);

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndChildrenFollowTheirParent()
    {
        using var host = new TestHost();
        var parent = new SceneObject("parent").Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(1, 0, 0), new(0, 90, 0), new(2));
        var child = new SceneObject("child").Transform;
        child.Position = new Vector3(5, 0, 0);

        // The child is 4 along X from the parent, which is turned 90 degrees and scaled by 2, so
        // that becomes 4 / 2 = 2 along local Z.
        child.SetParent(parent);
        Near.Equal(new Vector3(0, 0, 2), child.LocalPosition);
        Near.Equal(Vector3.One, child.WorldScale);

        parent.Rotation = Quaternion.Identity;
        Near.Equal(new Vector3(1, 0, 4), child.Position);
        // The child is already below the parent, so this would close a loop.
        Assert.Throws<ArgumentException>(() => parent.SetParent(child));
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0.5f, 1f)]
    [InlineData(2f, 0f)]
    public void ThreePointsMakeAnArcThatHoldsItsEnds(float time, float expected) =>
        Assert.Equal(expected, Curve.Smooth(new(0, 0), new(0.5f, 1), new(1, 0)).Evaluate(time), 5);

    [Fact]
    public void DegenerateInputStaysFinite()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized());
        Assert.Equal(Quaternion.Identity, Rotations.LookAlong(Vector3.Zero));
        // The minimum is above the maximum here, and the minimum wins; Math.Clamp would throw.
        Assert.Equal(5f, Maths.Clamp(3f, 5f, 1f));
    }
}
