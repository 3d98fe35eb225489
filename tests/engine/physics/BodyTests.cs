/*
 * Runs rigid bodies, joints and ropes through a real simulation and checks speeds, resting places,
 * repeatability, allocations and the faults reported for bad values. Tick advances exactly one
 * physics step, whereas Step advances a display frame, so tests of interpolation and of the rope
 * use Step. The expected numbers rest on 50 physics steps and 60 frames to the second. Spawned
 * ragdolls start kinematic and only fall once a test frees their bones.
 */
namespace Airlift.Engine.Tests;

public sealed class BodyTests
{
    /// <summary>
    /// Hips carry Chest and Thigh, and Thigh carries Shin. The Shin's offset of -0.45 is the value
    /// that the joint check in the ragdoll test measures against.
    /// </summary>
    private const string Ragdoll = """
        name: Hips
        position: [0, 1.2, 0]
        components:
          RigidBody: { isKinematic: true, mass: 3, lockedAxes: X }
          BoxCollider: { size: [0.4, 0.3, 0.3] }
        children:
          Chest:
            position: [0, 0.15, 0]
            components:
              RigidBody: { isKinematic: true, mass: 3 }
              BoxCollider: { size: [0.5, 0.5, 0.3], center: [0, 0.25, 0] }
              Joint: { limits: [-20, 40], swing: 15 }
          Thigh:
            position: [0.1, -0.15, 0]
            components:
              RigidBody: { isKinematic: true }
              CapsuleCollider: { radius: 0.1, height: 0.45, center: [0, -0.22, 0] }
              Joint: { limits: [-90, 30], swing: 25 }
            children:
              Shin:
                position: [0, -0.45, 0]
                components:
                  RigidBody: { isKinematic: true }
                  CapsuleCollider: { radius: 0.1, height: 0.45, center: [0, -0.22, 0] }
                  Joint: { limits: [0, 120] }
        """;

    [Fact]
    public void AFastBodyLandsOnAThinFloorAndFallsOnWhenThatGoes()
    {
        using var host = new PhysicsHost();
        var floor = host.Box("Floor", new(0, -0.05f, 0), new(20, 0.1f, 20));
        var coin = host.Ball("Coin", new(0, 5, 0), 0.1f).SceneObject.AddComponent<RigidBody>();
        var log = TouchLog.On(coin);
        coin.Mass = 2;
        // 120 / 2 gives 60 units a second, or 1.2 in a step, while the floor is 0.1 thick: looking
        // only at where each step ends would miss it. The mass has to be set first, as it divides
        // the impulse.
        coin.AddImpulse(new(0, -120, 0));
        Assert.Equal(-60, coin.Velocity.Y);

        host.Tick(100);
        Assert.Equal(0.1f, coin.Position.Y, 0.02f);
        Assert.Equal("+Floor", log.Lines[^1]);

        // This gives 8 / 2 = 4 upwards. After 0.4 seconds the rise is 1.6 less about 0.8 for
        // gravity, on top of the resting height of 0.1.
        coin.AddImpulse(new(0, 8, 0));
        host.Tick(20);
        Assert.Equal(0.9f, coin.Position.Y, 0.1f);
        host.Tick(100);
        Assert.Equal(Vector3.Zero, coin.Velocity);

        // The coin lies still by now, so losing its support has to set it moving again. One second
        // of free fall is about 4.9.
        floor.Enabled = false;
        host.Tick(50);
        Assert.InRange(coin.Position.Y, -5.5f, -4);
    }

    [Fact]
    public void ForcesDependOnMassAndLockedAxesHold()
    {
        using var host = new PhysicsHost();
        var body = host.Ball("Ball", default, 0.5f).SceneObject.AddComponent<RigidBody>();
        (body.Mass, body.UseGravity, body.LockedAxes) = (4, false, LockedAxes.X | LockedAxes.TurnY);

        for (int i = 0; i < 50; i++)
        {
            // Pushes last for one step and are added before each. In one second a force of 8 on
            // mass 4 gives a speed of 2, while an acceleration of 3 gives 3 whatever the mass. X
            // and the turn about Y are locked and must stay exactly 0.
            body.AddForce(new(8, 8, 0));
            body.AddAcceleration(new(0, 0, 3));
            body.AddTorque(new(1, 1, 0));
            host.Tick();
        }

        Assert.Equal((0, 0), (body.Position.X, body.AngularVelocity.Y));
        Assert.Equal(2, body.Velocity.Y, 0.1f);
        Assert.Equal(3, body.Velocity.Z, 0.15f);
        Assert.True(body.AngularVelocity.X > 1);
    }

    [Fact]
    public void ABodyMovedInStepsGlidesFromFrameToFrameAndCanStillBePlaced()
    {
        using var host = new PhysicsHost();
        var body = new SceneObject("Runner").AddComponent<RigidBody>();
        (body.IsKinematic, body.Interpolate) = (true, true);
        body.SceneObject.AddComponent<Runner>();
        host.Step(5);

        for (int i = 0; i < 30; i++)
        {
            float before = body.Transform.Position.Z;
            host.Step();
            // The runner moves 0.12 in a physics step, so without interpolation a frame would show
            // 0 or 0.12 instead of an even 0.1.
            Assert.Equal(Runner.Speed / 60, body.Transform.Position.Z - before, 0.001f);
        }

        // Interpolation must not drag the body back towards its old path. In three frames it runs
        // on by about 0.3, within the 0.5 allowed.
        body.Transform.Position = new(0, 0, -50);
        host.Step(3);
        Assert.InRange(body.Transform.Position.Z, -50, -49.5f);
    }

    [Fact]
    public void ARagdollKeepsItsJointsAndLimitsComesToRestAndRepeats()
    {
        // Two separate hosts must end at exactly the same position, so anything in a step that
        // depends on chance or on leftover state fails here.
        Assert.Equal(Throw(), Throw());

        static Vector3 Throw()
        {
            using var host = new PhysicsHost();
            host.Floor();
            var hips = host.Spawn(Ragdoll).Transform;
            var shin = hips.Find("Thigh/Shin")!;
            shin.LocalEulerAngles = new(90, 0, 0);
            foreach (var bone in hips.GetComponentsBelow<RigidBody>())
                bone.IsKinematic = false;
            hips.Find("Chest")!.GetComponent<RigidBody>()!.AddImpulse(new(5, 30, 30));

            for (int i = 0; i < 300; i++)
            {
                host.Tick();
                // The shin's local position is where its joint holds it to the thigh, so any drift
                // is the joint coming apart.
                Near.Equal(new Vector3(0, -0.45f, 0), shin.LocalPosition, 0.08f);
                // Turns the quaternion back into an angle about X: at 90 degrees X is 0.707, its
                // arcsine 0.785, and twice that 1.571. The sign of W matters because a quaternion
                // and its negative are the same rotation. The joint allows 0 to 120 degrees, or
                // 2.09, and the bounds leave some give.
                Assert.InRange(2 * MathF.Asin(shin.LocalRotation.X * MathF.Sign(shin.LocalRotation.W)), -0.3f, 2.4f);
            }

            var rest = shin.Position;
            host.Tick(10);
            Near.Equal(rest, shin.Position, 0.0001f);
            Assert.InRange(hips.Position.Y, 0.1f, 0.6f);
            Assert.InRange(hips.Position.Z, 2, 12);
            return rest;
        }
    }

    [Fact]
    public void ABoneThatWasFreeBeforeFallsAsIfItNeverHadBeen()
    {
        Assert.Equal(Drop(isFreedBefore: false), Drop(isFreedBefore: true));

        static Vector3 Drop(bool isFreedBefore)
        {
            using var host = new PhysicsHost();
            host.Floor();
            var hips = host.Spawn(Ragdoll).Transform;
            var bones = hips.GetComponentsBelow<RigidBody>();
            if (isFreedBefore)
            {
                // Pushed and caught again before any step, as a ragdoll does with its bones when it is spawned.
                SetFree(bones, true);
                // This force is still pending when the bones are caught again, and it must not
                // come out when they are freed later.
                bones[1].AddForce(new(0, 400, 200));
                SetFree(bones, false);
            }

            host.Tick(5);
            SetFree(bones, true);
            host.Tick(120);
            return hips.Find("Thigh/Shin")!.Position;
        }

        static void SetFree(RigidBody[] bones, bool isFree)
        {
            foreach (var bone in bones)
                bone.IsKinematic = !isFree;
        }
    }

    [Fact]
    public void StepsAllocateNothingAndDestroyedObjectsAreReleased()
    {
        using var host = new PhysicsHost();
        // Only weak references come back, so that no local variable here keeps a collider alive
        // until the final check.
        var remains = Populate();
        host.Tick(300);
        var hits = new RayHit[4];
        // Casting once before measuring keeps the costs of a first call out of the count.
        Physics.CastRay(Axis.Up, -Axis.Up, hits, 9, LayerMask.Everything);

        // A list of the steps can still be asked to hold more than ever before and grow once, as it did in one full
        // run; a step that allocates does so in every stretch.
        long allocated = long.MaxValue;
        int count = 0;
        // Stops at the first stretch that allocates nothing, so at most three run; the initial
        // MaxValue makes sure that the first one does.
        for (int stretch = 0; stretch < 3 && allocated != 0; stretch++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Tick(50);
            count = Physics.CastRay(new(0, 1, -9), -Axis.Up, hits, 9, LayerMask.Everything);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        Assert.Equal(1, count);

        DestroyAll();
        host.Tick(2);
        // A RayHit refers to its collider, so the test's own array would otherwise keep one alive.
        Array.Clear(hits);
        Physics.CastRay(Axis.Up, -Axis.Up, hits, 9, LayerMask.Everything);
        GC.Collect();
        Assert.DoesNotContain(remains, reference => reference.IsAlive);

        WeakReference[] Populate()
        {
            TouchLog.On(host.Floor());
            TouchLog.On(host.Ball("Zone", default, 3, isTrigger: true));
            foreach (var bone in host.Spawn(Ragdoll).GetComponentsBelow<RigidBody>())
                bone.IsKinematic = false;
            return [.. Scenes.FindAll<Collider>().Select(collider => new WeakReference(collider))];
        }

        static void DestroyAll()
        {
            foreach (var collider in Scenes.FindAll<Collider>())
                collider.SceneObject.Destroy();
        }
    }

    [Fact]
    public void ARopePaysOutTrailsItsAnchorAndSettles()
    {
        using var host = new PhysicsHost();
        host.Write("link", "scale: [0.1, 0.1, 1]");
        var rope = host.Spawn("""
            position: [0, 10, 0]
            components:
              Rope: { link: link, length: 6, lengthMultiplier: 0, tip: ^Hook }
            children:
              Hook: {}
            """).GetComponent<Rope>()!;
        var hook = rope.Transform.Find("Hook")!;
        host.Step(10);
        // With a multiplier of 0 no rope is out, so the hook stays at the anchor's height.
        Assert.Equal(10, hook.Position.Y, 0.001f);

        for (int i = 1; i <= 45; i++)
        {
            // The rope reaches its full length in 15 frames, and the anchor then moves 0.1 a frame
            // for 30 frames, to Z 3.
            rope.LengthMultiplier = Math.Min(i / 15f, 1);
            rope.Transform.Position += new Vector3(0, 0, i > 15 ? 0.1f : 0);
            host.Step();
            // The hook can hang no lower than 10 - 6 = 4. It may lag behind the rope paid out, but
            // must be below 7.01 by frame 10 and below 6 from frame 14 on.
            Assert.InRange(hook.Position.Y, 3.99f, Math.Max(10.01f - i * 0.3f, 6));
        }

        // The anchor is at Z 3 by now, so the hook has to be trailing it by at least 1.
        Assert.InRange(hook.Position.Z, -0.1f, 2);
        host.StepSeconds(10);
        Near.Equal(new Vector3(0, 4, 3), hook.Position, 0.05f);
        // A link is one unit long in its own space, so its local forward point is its far end,
        // where the hook must sit.
        var lastLinkEnd = rope.Transform.Children[^1].PointToWorld(Axis.Forward);
        Near.Equal(lastLinkEnd, hook.Position, 0.001f);
    }

    // Each passed the check and stopped the game the first time the body fell, or, for a joint's cone wider than a half
    // turn, as the enemy that it hung in died and the body was set free: the solver refuses them.
    [Theory]
    [InlineData("RigidBody: { mass: 0 }", "case.yaml:1: mass: expected a number of at least 0.001, found '0'")]
    [InlineData("RigidBody: { mass: -10 }", "case.yaml:1: mass: expected a number of at least 0.001, found '-10'")]
    [InlineData("RigidBody: { friction: -0.6 }",
        "case.yaml:1: friction: expected a number of at least 0, found '-0.6'")]
    [InlineData("RigidBody: { bounciness: 55 }", "case.yaml:1: bounciness: expected a number from 0 to 1, found '55'")]
    [InlineData("RigidBody: { mass: 0.05, friction: 0, bounciness: 1 }", "")]
    [InlineData("RigidBody: {}, Joint: { swing: 600 }",
        "case.yaml:1: swing: expected a number of at most 180, found '600'")]
    [InlineData("RigidBody: {}, Joint: { swing: 180 }", "")]
    [InlineData("RigidBody: {}, Joint: { swing: 0 }", "")]
    public void ABodyThatTheSolverWouldRefuseIsAFaultOfItsLine(string body, string expected)
    {
        using var host = new TestHost();
        host.Write("case", $"components: {{ {body}, SphereCollider: {{}} }}");

        Assert.Equal(expected, TestHost.CheckedFaultsOf("case.yaml"));
    }

    private sealed class Runner : SceneBehaviour
    {
        public const float Speed = 6;

        /// <summary>
        /// Moves the Transform and not the velocity, as scripts do with a kinematic body.
        /// </summary>
        protected override void OnPhysicsStep() => Transform.Position += Axis.Forward * (Speed * Clock.DeltaTime);
    }
}
