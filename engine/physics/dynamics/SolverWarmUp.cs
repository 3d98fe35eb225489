using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Airlift.Engine;

/// <summary>
/// Drops a jointed toy in a world of its own, on another thread. The solver's code is then compiled before the first
/// casing falls, which would otherwise stall a fight for several frames.
/// </summary>
internal static class SolverWarmUp
{
    private static readonly Lazy<Task> _run = new(static () => Task.Run(DropToy));

    public static void Begin() => _ = _run.Value;

    private static void DropToy()
    {
        using var world = new World();
        AddBox(world, height: 0).MotionType = MotionType.Static;
        var (lower, upper) = (AddBox(world, height: 1.2f), AddBox(world, height: 2.4f));
        (lower.EnableCcd, lower.Velocity) = (true, -JVector.UnitY * 20);

        var limit = AngularLimit.FromDegree(0, 30);
        world.CreateConstraint<BallSocket>(lower, upper).Initialize(upper.Position);
        world.CreateConstraint<HingeAngle>(lower, upper).Initialize(JVector.UnitX, limit);
        world.CreateConstraint<ConeLimit>(lower, upper).Initialize(JVector.UnitX, limit);
        world.CreateConstraint<TwistAngle>(lower, upper).Initialize(JVector.UnitX, JVector.UnitX, limit);

        for (int i = 0; i < 10; i++)
            world.Step(0.02f, multiThread: false);
    }

    private static SolverBody AddBox(World world, float height)
    {
        var body = world.CreateRigidBody();
        body.AddShape(new BoxShape(1));
        body.Position = JVector.UnitY * height;
        return body;
    }
}
