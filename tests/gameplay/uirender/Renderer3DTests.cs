/*
 * Checks the controller that stages 3D objects and shows them on raw images through cameras and
 * render textures. The fields set up a host, one controller, one template and one image. Many
 * tests call Show, which starts the record "coin" on that image, then stop, drop or resize it.
 * Clean-up is deferred, so these tests step the host before they look at what is left.
 */
using Fenwix.Tools.UI;

namespace Airlift.Gameplay.Tests;

public sealed class Renderer3DTests : IDisposable
{
    private static readonly Vector2 Size = new(300, 200);

    /// <summary>
    /// Field initialisers run in the order written, so the host is up before the controller and the
    /// scene objects below are made.
    /// </summary>
    private readonly TestHost _host = new();
    private readonly Renderer3DController _controller = Renderer3DController.GetOrCreate3DRenderer("Previews");
    private readonly SceneObject _template = new("Coin");
    private readonly RawImage _image = SceneObject.Create<UiRect>("Image").AddComponent<RawImage>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ObjectsLineUpOnTheirControllersRowAndAreReusedByIdOrTemplate()
    {
        // Records of one controller stand 50 apart along x, and a second controller takes a row 50
        // further along y. "a" therefore lands at x 250 and "b" at x 300, while the first record
        // of "Shop" is back at x 250 with y 300.
        var first = _controller.GetOrCreateRendererFor("a", _template, Size)!;
        var second = _controller.GetOrCreateRendererFor("b", _template, Size)!;
        var elsewhere = Renderer3DController.GetOrCreate3DRenderer("Shop").GetOrCreateRendererFor(_template, Size)!;

        Assert.Equal(
            [new(250, 250, -210), new(300, 250, -210), new Vector3(250, 300, -210)],
            [first.GetPosition(), second.GetPosition(), elsewhere.GetPosition()]);
        Assert.Same(_controller, Renderer3DController.GetOrCreate3DRenderer("Previews"));
        Assert.Same(second, _controller.GetOrCreateRendererFor("b", _template, Size));
        Assert.Same(first, _controller.GetOrCreateRendererFor(_template, Size));
        // Camera settings of its own keep a request from sharing the record found by template
        // alone.
        Assert.NotSame(first, _controller.GetOrCreateRendererFor(_template, Size, new CameraSettings()));
        Assert.Null(_controller.GetOrCreateRendererFor("c", null, Size));
    }

    [Fact]
    public void TheOldestRecordOfATemplateIsReusedEvenAfterARemoval()
    {
        // An unknown id gets a record of its own even for a known template, so "a", "b" and "c"
        // are three records. "c" comes after the removal of "a": if it took over the freed first
        // place in the lookup, it would be found instead of "b".
        _controller.GetOrCreateRendererFor("a", _template, Size);
        var oldest = _controller.GetOrCreateRendererFor("b", _template, Size);
        _controller.RemoveRenderer("a");
        _controller.GetOrCreateRendererFor("c", _template, Size);

        Assert.Same(oldest, _controller.GetRendererFor(_template));
    }

    [Theory]
    [InlineData(256, 256, 512)]
    [InlineData(600, 100, 512)]
    [InlineData(600, 600, 1024)]
    public void ATextureGrowsOnlyForMorePixelsAndItsDisplaysFollow(float width, float height, int side)
    {
        // Show asks for 300 by 200 and gets a 512 by 512 texture, which has 262,144 pixels. 600 by
        // 100 is wider than that but needs only 60,000, so the texture stays; 600 by 600 needs
        // 360,000 and moves up to 1024.
        var record = Show();
        record.CreateRenderTextureIfNeeded(new Vector2(width, height));

        Assert.Same(record.renderTexture, _image.Texture);
        Assert.Equal((side, side), (_image.Texture!.Width, _image.Texture.Height));
    }

    [Fact]
    public void TheCameraFramesEachVisibleObjectAndNeverBecomesTheMainOne()
    {
        var settings = new CameraSettings { offset = new(0, 1, -3), Item3DRotation = new(0, 90, 0), fieldOfView = 20 };
        _controller.StartRendering("coin", _template, Size, _image, cameraSettings: settings);
        _host.Step();

        var record = Assert.Single(_controller.GetActiveRenderers());
        var camera = _controller.GetComponentBelow<Camera>()!;
        Assert.Equal((record.renderTexture, 20), (camera.TargetTexture, camera.FieldOfView));
        Near.Equal(record.GetPosition() + settings.offset, camera.Transform.Position);
        // The quarter turn about y in the settings carries the object's forward axis onto the
        // right axis.
        Near.Equal(Axis.Right, record.object3D!.Transform.Forward);
        Assert.Null(Camera.Main);

        _controller.CheckIfRawImageIsVisibleOnScreen = true;
        // No step follows the move, so visibility has to be worked out when the active records are
        // asked for.
        _image.Rect.AnchoredPosition = new Vector2(-5000);
        Assert.Empty(_controller.GetActiveRenderers());
    }

    [Fact]
    public void AnObjectOutlivesItsLastDisplayByAFrame()
    {
        var record = Show();
        // Stopping and starting again within one frame must cancel the pending switch-off, so the
        // record is still ready two frames later.
        _controller.StopRendering("coin", _image);
        _controller.StartRendering("coin", _image);
        _host.Step(2);
        Assert.True(record.IsReadyToRender(checkIfVisibleOnScreen: false));

        _controller.StopRendering("coin", _image);
        Assert.True(record.enabled);
        _host.Step(2);
        Assert.False(record.enabled || record.object3D!.IsSwitchedOn);
        Assert.Null(record.renderTexture);
        Assert.Null(_controller.GetComponentBelow<Camera>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADroppedRecordGivesBackItsObjectAndItsTexture(bool clearAll)
    {
        _controller.DestroyNonrenderedObjects = true;
        var record = Show();
        // Kept here because the record may no longer hold its texture once it is dropped.
        var texture = record.renderTexture;

        if (clearAll)
            _controller.ClearAll();
        else
            _controller.StopRendering(record, _image);
        _host.Step(2);

        Assert.Empty(_controller.GetAllRenderers());
        Assert.False(record.object3D.Exists());
        Assert.Null(_image.Texture);
        // Renting the same size hands back the same texture only if the drop returned it to the
        // pool.
        Assert.Same(texture, RenderTexture.Rent(512, 512));
    }

    [Fact]
    public void AForcedCreationReplacesTheRecordAndSurvivesItsPendingRemoval()
    {
        _controller.DestroyNonrenderedObjects = true;
        var old = Show();
        // The removal is still pending when Show puts a new record under the same id. It must then
        // strike the old record, not whichever one holds "coin" by that time.
        _controller.StopRendering("coin", _image);
        var replacement = Show();
        _host.Step(3);

        Assert.False(old.object3D.Exists());
        Assert.Same(replacement, Assert.Single(_controller.GetActiveRenderers()));
        Assert.Same(replacement.renderTexture, _image.Texture);
    }

    private RenderObjectData Show()
    {
        // The forced creation makes a new record even when "coin" already has one.
        _controller.StartRendering("coin", _template, Size, _image, forceCreate: true);
        return _controller.GetRenderer("coin")!;
    }
}
