/*
 * Checks how a CameraRig moves one camera among RigCameras. The constructor spawns the camera with
 * its rig; each test then adds rig cameras, steps the host and reads the result, mainly through
 * Eye, the camera's position. A blend can be read from one number, as the still cameras differ
 * only along X.
 */
namespace Airlift.Engine.Tests;

public sealed class CameraRigTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Camera _camera;

    public CameraRigTests() =>
        _camera = _host.Spawn("components: { Camera: { minimumAspect: 1 }, CameraRig: {} }").GetComponent<Camera>()!;

    private Vector3 Eye => _camera.Transform.Position;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheRigBlendsToTheHighestPriorityAndTurnsBackWithoutAJump()
    {
        var near = Still(0, "priority: 20, fieldOfView: 30");
        var far = Still(10, "fieldOfView: 50, minimumAspect: 2");
        _host.Step();
        Assert.Equal((0f, 30f), (Eye.X, _camera.FieldOfView));

        far.Priority = 30;
        _host.StepSeconds(0.5);
        // Half a second is the middle of the blend, for X between 0 and 10 as for the field of
        // view between 30 and 50. The near camera sets no minimum aspect and enters with 1, so
        // halfway to 2 is 1.5.
        Assert.Equal(5, Eye.X, 0.01f);
        Assert.Equal(40, _camera.FieldOfView, 0.01f);
        Assert.Equal(1.5f, _camera.MinimumAspect, 0.01f);

        near.Priority = 40;
        _host.Step();
        Assert.Equal(5, Eye.X, 0.05f);
        _host.StepSeconds(1);
        Assert.Equal(0, Eye.X);
    }

    [Theory]
    [InlineData(1280, 720, 3)]
    [InlineData(540, 960, 8)]
    public void AnUprightScreenHasItsOwnOffset(int width, int height, float expected)
    {
        Screen.Resize(width, height);
        _host.Spawn("""
            children:
              Hero: {}
              Watcher: { components: { RigCamera: { follow: ^Hero, followOffset: 3, uprightFollowOffset: 8 } } }
            """);
        _host.Step();

        Assert.Equal(expected, Eye.Y);
    }

    [Fact]
    public void TheRigCutsWhenThePreviousCameraIsGone()
    {
        var old = Still(0, "priority: 20");
        Still(10, "priority: 10");
        _host.Step();

        old.SceneObject.Destroy();
        // After two frames a blend would still be close to 0, so exactly 10 means a cut.
        _host.Step(2);

        Assert.Equal(10, Eye.X);
    }

    [Fact]
    public void AFollowerStartsInPlaceThenTrailsByAxisWithinItsConfines()
    {
        var hero = _host.Spawn("""
            children:
              Hero: { position: [0, 0, 4] }
              View:
                components:
                  RigCamera:
                    follow: ^Hero
                    lookAt: ^Hero
                    followOffset: [10, 2, 0]
                    followDamping: [0, 0, 0.5]
                    confineMin: [-99, 1, -99]
            """).Transform.Find("Hero")!;
        _host.Step();
        Assert.Equal(new Vector3(10, 2, 4), Eye);

        hero.Position = new Vector3(0, -5, 5);
        _host.StepSeconds(0.5);

        // X has no damping. Y would be -5 + 2 = -3, but the confines hold it at 1. Z trails the
        // hero's move from 4 to 5: after one damping time of 0.5 s, 1/e of the gap is left.
        Near.Equal(new Vector3(10, 1, 5 - 1 / MathF.E), Eye, 0.001f);
        Near.Equal((hero.Position - Eye).Normalized(), _camera.Transform.Forward, 0.001f);
    }

    [Fact]
    public void NoiseShakesTheViewOnlyWhileItHasGain()
    {
        var noise = Still(0, "noise: { amplitudeGain: 1 }").Noise;
        _host.Step(3);
        Assert.InRange(Eye.Length(), 0.001f, 0.1f);

        noise.AmplitudeGain = 0;
        _host.Step();
        // The comparison is exact: no offset may linger from the frames that shook.
        Assert.Equal(Vector3.Zero, Eye);
    }

    private RigCamera Still(int x, string settings) =>
        _host.Spawn($"{{ position: [{x}, 0, 0], components: {{ RigCamera: {{ {settings} }} }} }}")
            .GetComponent<RigCamera>()!;
}
