/*
 * Checks which starts, stays and ends colliders report when scripts move them, and with which
 * normal and point. A TouchLog on one of the objects collects the events; positions are set
 * directly and a Tick then lets the engine notice them.
 */
namespace Airlift.Engine.Tests;

public sealed class TouchTests
{
    /// <summary>
    /// Half of it is 1 in height and 0.4 in depth, which the positions in these tests build on.
    /// </summary>
    private static readonly Vector3 CharacterSize = new(0.8f, 2, 0.8f);

    [Fact]
    public void ScriptedSolidsAreReportedOncePerPairAndNeverPushedOut()
    {
        using var host = new PhysicsHost();
        var floor = TouchLog.On(host.Floor());
        var walker = TouchLog.On(host.Box("Walker", new(0, 0.7f, 0), CharacterSize));
        walker.SceneObject.AddComponent<RigidBody>().IsKinematic = true;
        // Switches off the log component, not the collider, and events must still reach it.
        walker.Enabled = false;

        host.Tick(10);
        // The box is sunk 0.3 into the floor and must stay there to the last digit.
        Assert.Equal(0.7f, walker.Transform.Position.Y);
        // Each side gets the normal that points towards itself.
        Assert.Equal((Axis.Up, -Axis.Up), (walker.LastContact.Normal, floor.LastContact.Normal));

        for (int i = 0; i < 100; i++)
        {
            // At height 1 the box just touches the floor. Jumps of 1.37 along it must neither end
            // the contact nor start another, whereas the gap of 0.1 further down ends it.
            walker.Transform.Position = new(0, 1, i * 1.37f);
            host.Tick();
        }

        Assert.Equal(["+Floor"], walker.Lines);
        walker.Transform.Position = new(0, 1.1f, 0);
        host.Tick(2);
        Assert.Equal(["+Floor", "-Floor"], walker.Lines);
        Assert.Equal(["+Walker", "-Walker"], floor.Lines);
    }

    // The crate, given a quarter turn, spans 0 to 2 in Y and -1 to 1 in Z.
    [Theory]
    [InlineData(1, -1.5f, 1, -1.3f, 0, -1)] // runs into the side
    [InlineData(3.1f, -1.35f, 2.6f, -1.35f, 1, 0)] // falls fast on to the very edge
    [InlineData(3, -1.45f, 3, -1.395f, 1, 0)] // comes from a crate of the same height
    [InlineData(3.3f, 1.4f, 2.995f, 1.4f, 0, 1)] // slides down from a crate stacked on top
    public void ABoxIsTouchedExactlyOnTheFaceThatWasMet(float y0, float z0, float y1, float z1, int up, int forward)
    {
        using var host = new PhysicsHost();
        host.Box("Crate", new(0, 1, 0), new(2)).Transform.EulerAngles = new(0, 90, 0);
        var walker = TouchLog.On(host.Box("Walker", new(0, y0, z0), CharacterSize));
        host.Tick(2);

        // The face is the one that was crossed, not the one with the least overlap. In the second
        // case the walker ends 0.4 deep in Y but only 0.05 in Z, and still the top is expected
        // because it came from above.
        walker.Transform.Position = new(0, y1, z1);
        host.Tick();

        var normal = new Vector3(0, up, forward);
        Assert.Equal(normal, walker.LastContact.Normal);
        // Measured from the crate's centre, each face is 1 away along its normal.
        Assert.Equal(1, Vector3.Dot(walker.LastContact.Point - Axis.Up, normal), 0.0001f);
    }

    [Fact]
    public void OverlapsStayAtRestAndEndWhenTheOtherLeavesTheWorld()
    {
        using var host = new PhysicsHost();
        var zone = TouchLog.On(host.Ball("Zone", default, 2, isTrigger: true));
        var visitor = host.Ball("Visitor", new(0, 0, 2.4f), 0.5f);
        // Its centre is 2.83 away and the radii add up to 2.5, so only the bounding boxes overlap
        // and nothing may be heard.
        host.Ball("Corner", new(0, 2, 2), 0.5f);
        host.Tick(6);
        Assert.InRange(zone.Stays, 4, 5);

        // Off and on again between two steps must still be heard as an end and a new start.
        visitor.Enabled = false;
        visitor.Enabled = true;
        host.Tick();
        visitor.SceneObject.Destroy();
        host.Tick(3);

        Assert.Equal(["+Visitor", "-Visitor", "+Visitor", "-Visitor"], zone.Lines);
    }

    [Fact]
    public void ABodyHearsItsChildColliders()
    {
        using var host = new PhysicsHost();
        host.Floor();
        var body = new SceneObject("Body").AddComponent<RigidBody>();
        body.IsKinematic = true;
        // Neither child has a body of its own, so both report to the parent's: one as a contact,
        // the other as an overlap, each as "+Floor".
        new SceneObject("Foot", body.Transform).AddComponent<SphereCollider>();
        new SceneObject("Aura", body.Transform).AddComponent<SphereCollider>().IsTrigger = true;
        var log = TouchLog.On(body);

        host.Tick(2);

        Assert.Equal(["+Floor", "+Floor"], log.Lines);
    }

    [Fact]
    public void AFastProjectileHitsOnlyTheFirstThingInItsWayEachTimeItIsFired()
    {
        using var host = new PhysicsHost();
        // Listed out of order, so the nearest cannot win by being created first. The one at 6 lies
        // behind the shot and is hit only if the path starts in the wrong place.
        foreach (int z in new[] { -6, -2, -4, 6 })
            host.Box($"Sheet {z}", new(0, 0, z), new(4, 4, 0.02f));
        var collider = host.Ball("Shot", new(0, 0, 100), 0.05f, isTrigger: true);
        var shot = TouchLog.On(collider);
        shot.Started = _ => shot.SceneObject.SetActive(false);
        host.Tick(2);

        for (int i = 0; i < 2; i++)
        {
            shot.SceneObject.SetActive(true);
            shot.Transform.Position = default;
            // Makes the path start at the origin. Otherwise it would run from where the shot was
            // before, at first from Z 100 and through the sheet at 6.
            collider.RestartSweep();
            shot.Transform.Position = new(0, 0, -9);
            host.Tick();
        }

        Assert.Equal(["+Sheet -2", "+Sheet -2"], shot.Lines);
    }

    [Fact]
    public void OnlyTheLayersOfTheMatrixMeet()
    {
        using var host = new PhysicsHost();
        // Layer 1 meets layer 2, but layer 2 does not meet itself.
        host.Write("resources/PhysicsSettings", "{ type: PhysicsSettings, meetings: [{ layers: [1], meet: [2] }] }");
        host.Box("Met", default, Vector3.One, layer: 1);
        var ignored = host.Box("Ignored", default, Vector3.One, layer: 2);
        var log = TouchLog.On(host.Box("Listener", default, Vector3.One, layer: 2));
        host.Tick(2);
        Assert.Equal(["+Met"], log.Lines);

        // Nothing moves here, so the change of layer alone has to start the overlap.
        ignored.SceneObject.Layer = 1;
        host.Tick();
        Assert.Equal(["+Met", "+Ignored"], log.Lines);
    }
}
