/*
 * Checks the camera's projection, its frustum and the choice of the main camera, with one camera
 * that looks from the side along negative X.
 */
namespace Airlift.Engine.Tests;

public sealed class CameraTests
{
    private const string SideView = """
        position: [10, 0, 0]
        rotation: [0, -90, 0]
        components:
          Camera: { fieldOfView: 90, nearClip: 1, farClip: 50, minimumAspect: 1 }
        """;

    /// <summary>
    /// The point lies 10 deep, 5 right and 2 up. At 90 degrees half the height spans 10 units, or
    /// 36 pixels each: 640 + 180 and 360 + 72. The tall screen fits the width instead, at 27 pixels
    /// each.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 820, 432)]
    [InlineData(540, 960, 405, 534)]
    public void FromTheSideForwardIsRightAndATallScreenKeepsTheWidth(int width, int height, float x, float y)
    {
        using var host = new TestHost();
        Screen.Resize(width, height);

        var point = host.Spawn<Camera>(SideView).WorldToScreen(new Vector3(0, 2, 5));

        Near.Equal(new Vector3(x, y, 10), point, 0.01f);
    }

    [Fact]
    public void TheFrustumEndsAtEachOfItsPlanes()
    {
        using var host = new TestHost();
        var frustum = host.Spawn<Camera>(SideView).Frustum;

        // The near and far planes lie at x = 9 and x = -40. At x = 0 the half height is 10 and the
        // half width 17.8.
        Vector3[] inside = [new(8.9f, 0, 0), new(-39, 0, 0), new(0, 9.9f, 17.7f), new(0, -9.9f, -17.7f)];
        Vector3[] outside =
            [new(9.1f, 0, 0), new(-41, 0, 0), new(0, 10.1f, 0), new(0, -10.1f, 0), new(0, 0, 18), new(0, 0, -18)];
        Assert.All(inside, point => Assert.True(frustum.Contains(point)));
        Assert.All(outside, point => Assert.False(frustum.Contains(point)));
        Assert.All(outside, point => Assert.True(frustum.Touches(new Bounds(point, new Vector3(3)))));
    }

    [Fact]
    public void ACameraWithATargetIsNeverTheMainOne()
    {
        using var host = new TestHost();
        host.Spawn<Camera>(SideView).TargetTexture = RenderTexture.Rent(4, 4);
        var main = host.Spawn<Camera>(SideView);
        Assert.Same(main, Camera.Main);

        main.Enabled = false;
        // The camera with a target is still enabled, yet doesn't step in.
        Assert.Null(Camera.Main);
    }
}
