/*
 * Checks the service locator, the load check on parts published twice, the follower, random
 * ranges, saved states and rounding. Scene tests spawn or write a YAML snippet through the host,
 * and those that depend on time step it before comparing. The locator is a shared asset, so the
 * test reads the same instance that the registerer in the spawned scene fills.
 */
using Framework.StateSaver;
using Framework.Utils;
using Utils;
using Utils.ServiceLocator;

namespace Airlift.Game.Tests;

public sealed class UtilityTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheLocatorKnowsOneServiceForEachExactType()
    {
        const string Registering =
            "components: { Follow: {}, AssetServiceLocatorRegisterer: { toRegister: '^.:Follow' } }";
        var follow = _host.Spawn(Registering).GetComponent<Follow>()!;
        var locator = Content.Shared<AssetServicesLocator>();
        Assert.Same(follow, locator.GetService<Follow>());
        // Lookup goes by the exact type registered: asking for the interface finds nothing,
        // although the class is there.
        Assert.Null(locator.GetService<IFollow>());

        _host.Spawn(Registering);
        // A second Follow is refused with one logged error and no exception, whereas unregistering
        // a service that is already gone throws.
        Assert.Contains("Service of type Framework.Utils.Follow already registered", Assert.Single(_host.TakeErrors()));

        locator.UnRegister(follow);
        Assert.Null(locator.GetService<Follow>());
        Assert.EndsWith("not registered", Assert.Throws<ArgumentException>(() => locator.UnRegister(follow)).Message);
    }

    // A copied line passed the check, and the scene logged an error as it started. Parts of different types are
    // published side by side.
    [Theory]
    [InlineData("Follow", "case.yaml:9: AssetServiceLocatorRegisterer: expected one part of each type published in " +
        "its scene, found a Follow that another registerer publishes at case.yaml:5: the locator holds one of each " +
        "type, and this one would fail with an error as the scene starts")]
    [InlineData("Camera", "")]
    public void ASecondPartOfOneTypePublishedInASceneIsAFaultOfItsLine(string other, string expected)
    {
        _host.Write("case", $$"""
            scene:
              First:
                components:
                  Follow: {}
                  AssetServiceLocatorRegisterer: { toRegister: ^:Follow }
              Second:
                components:
                  {{other}}: {}
                  AssetServiceLocatorRegisterer: { toRegister: ^:{{other}} }
            """);

        Assert.Equal(expected, string.Join('\n', TestHost.LoadFaultsOf("case")));
    }

    /// <summary>
    /// The offset turns with the hand: one unit forward at a yaw of 90 is one unit along X, so 3
    /// becomes 4. With UPDATE and speed 5, half a second covers 2.5 of the 5 units to (3, 4), which
    /// gives (1.5, 2). The row with speed 0.1 names no update type and still arrives, so the speed
    /// does not hold it back. In the last row the follower stays at x 0 and looks towards the hand
    /// at x 3, again a yaw of 90.
    /// </summary>
    [Theory]
    [InlineData("offset: [0, 0, 1]", 4, 4, 0)]
    [InlineData("x: false, z: false", 0, 4, 0)]
    [InlineData("updateType: UPDATE, lerpTranslateSpeed: 5", 1.5f, 2, 0)]
    [InlineData("updateType: FIXED_UPDATE, rotationY: true", 3, 4, 90)]
    [InlineData("lerpTranslateSpeed: 0.1, rotationZ: true", 3, 4, 0)]
    [InlineData("x: false, rotationY: true, rotationType: LOOK_AT, offset: [0, 1, 0]", 0, 5, 90)]
    public void AFollowerTakesTheChosenAxes(string settings, float x, float y, float yaw)
    {
        var follower = _host.Spawn($$"""
            children:
              Hand: { position: [3, 4, 0], rotation: [0, 90, 0] }
              Gun: { components: { Follow: { toFollow: ^Hand, {{settings}} } } }
            """).Transform.Find("Gun")!;

        _host.StepSeconds(0.5);

        Near.Equal(new Vector3(x, y, 0), follower.Position, 0.001f);
        Assert.Equal(yaw, follower.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void RangesDrawWithinTheirBoundsAndCanRepeatADraw()
    {
        var whole = new RangeIntValue(2, 5);
        // The upper bound of a whole-number range is left out: 2 to 5 gives 2, 3 and 4.
        Assert.Equal([2, 3, 4], Enumerable.Range(0, 100).Select(_ => whole.GetRandom()).Distinct().Order());

        var real = new RangeFloatValue(2, 5);
        float first = real.GetSameRandom();
        Assert.InRange(first, 2, 5);
        // The first draw is kept and handed out again until ResetSavedRandom clears it.
        Assert.Equal(first, real.GetSameRandom());
        real.ResetSavedRandom();
        Assert.NotEqual(first, real.GetSameRandom());

        Assert.Throws<NotSupportedException>(() => new RangeValue<double>(0, 1).GetRandom());
    }

    /// <summary>
    /// A negative tween time restores the position at once, a positive one moves it back over that
    /// many seconds.
    /// </summary>
    [Theory]
    [InlineData(true, -1, 5)]
    [InlineData(false, -1, 0)]
    [InlineData(true, 0.5f, 5)]
    [InlineData(false, 0.5f, 0)]
    public void ASavedPoseComesBackInItsOwnSpace(bool local, float tweenTime, float x)
    {
        var parent = new SceneObject("Parent").Transform;
        var child = new SceneObject("Child", parent).Transform;
        var saver = new TransformStateSaver(child, local, tweenTime);
        // Moving the parent after the save tells the two spaces apart: the saved local zero now
        // lies at world x 5, the saved world position still at 0.
        parent.Position = new Vector3(5, 0, 0);
        (child.LocalPosition, child.LocalScale) = (Vector3.One, new Vector3(2));

        saver.ResetState();
        // The scale is back at once in every case, while a tweened position has not moved yet when
        // the call returns.
        Assert.Equal((Vector3.One, tweenTime > 0), (child.LocalScale, child.LocalPosition == Vector3.One));
        _host.StepSeconds(0.6);

        Assert.Equal(new Vector3(x, 0, 0), child.Position);
    }

    [Fact]
    public void ASavedBodyGetsItsMotionBack()
    {
        var body = _host.Spawn<RigidBody>("components: { RigidBody: { angularDamping: 2 }, BoxCollider: {} }");
        (body.Velocity, body.AngularVelocity) = (Axis.Forward, Axis.Up);
        // The saver keeps the values of the moment it is built, so the motion has to be set before
        // this line.
        var saver = new RigidbodyStateSaver(body);
        body.AngularDamping = 9;
        _host.StepSeconds(0.5);

        saver.ResetState();

        Assert.Equal((Axis.Forward, Axis.Up, 2f), (body.Velocity, body.AngularVelocity, body.AngularDamping));
    }

    /// <summary>
    /// Digits are cut, not rounded: -1.29 to one digit is -1.2, not -1.3. A negative digit count
    /// acts like zero, so 7.9 gives 7 and not a multiple of ten.
    /// </summary>
    [Theory]
    [InlineData(2.999f, 2, 2.99f)]
    [InlineData(-1.29f, 1, -1.2f)]
    [InlineData(7.9f, -1, 7)]
    public void RoundingCutsTowardsZero(float value, int digits, float expected) =>
        Assert.Equal(expected, MathUtils.Round(value, digits));
}
