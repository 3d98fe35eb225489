/*
 * Tests how the player's gun picks, keeps and loses a target, when its shot leaves, and how its
 * sight is drawn. Each test sets up an Arena, stands dummies at signed distances along z, steps
 * the game and reads the state of arena.Gun or the mesh of the sight. The steps between a change
 * and its assertion matter, because the gun reacts while the game runs and not at the moment a
 * dummy is moved.
 */
namespace Airlift.Game.Tests;

public sealed class ShootingTests
{
    /// <summary>
    /// The cases put the limit for choosing between 9.9 and 10.1. At equal distances the first
    /// dummy wins, and a wall at z = 3 hides the one at 5, so the farther one at -8 is taken.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10.1f }, false, null)]
    [InlineData(new[] { 9.9f }, false, 0)]
    [InlineData(new[] { 8f, -5f }, false, 1)]
    [InlineData(new[] { 5f, -5f }, false, 0)]
    [InlineData(new[] { 5f, -8f }, true, 1)]
    public void TheClosestEnemyInRangeAndInSightIsChosen(float[] places, bool wallAhead, int? chosen)
    {
        using var arena = new Arena();
        var enemies = Array.ConvertAll(places, arena.Dummy);
        if (wallAhead)
            arena.Spawn("{ layer: Obstacle, position: [0, 1, 3], components: { BoxCollider: {} } }");

        arena.Step(6);

        Assert.Same(chosen is { } index ? enemies[index] : null, arena.Gun.CurrentOpponentTarget);
    }

    /// <summary>
    /// A target already held survives at 12, where a new one would not be chosen, but is lost at
    /// 15. Running drops it at 12 as well.
    /// </summary>
    [Theory]
    [InlineData(12f, 0f, true)]
    [InlineData(15f, 0f, false)]
    [InlineData(12f, -1f, false)]
    public void ATargetOutOfRangeIsKeptUntilItIsFarOrThePlayerRuns(float z, float stick, bool isKept)
    {
        using var arena = new Arena();
        var enemy = arena.Dummy(5);
        arena.Step(6);

        enemy.Transform.Position = Axis.Forward * z;
        Arena.PushStick(stick, 0);
        arena.Step(10);

        Assert.Equal(isKept, arena.Gun.CurrentOpponentTarget != null);
    }

    [Fact]
    public void ThePlayerKillsOneEnemyAfterAnotherAndEachDeathIsReportedOnce()
    {
        using var arena = new Arena();
        EnemyController[] enemies = [arena.Dummy(4), arena.Dummy(-6)];
        List<EnemyController> killed = [];
        Content.Shared<EnemyKilledEvent>().AddEventListener(killed.Add);

        arena.StepSeconds(12);

        // Comparing whole lists checks the order, nearest first (4 before 6), and would also show
        // a death reported twice.
        Assert.Equal(enemies, killed);
        Assert.Equal(AProjectileAutoShooter.AttackState.IDLE, arena.Gun.CurrentAttackState);
    }

    /// <summary>
    /// A target that dies in the wind-up cancels the shot but not the attack report; a shooter that
    /// dies or is destroyed cancels both.
    /// </summary>
    [Theory]
    [InlineData("nothing", 1, 1)]
    [InlineData("target dies", 0, 1)]
    [InlineData("shooter dies", 0, 0)]
    [InlineData("level goes", 0, 0)]
    public void WhatHappensDuringTheWindUpDecidesTheShot(string meanwhile, int shots, int reports)
    {
        using var arena = new Arena();
        var enemy = arena.Dummy(5);
        int fired = 0, reported = 0;
        arena.Gun.WeaponController.Weapon.shootEvent += _ => fired++;
        Content.Shared<AnimatorAttackEvent>().AddEventListener(arena.Player, () => reported++);
        // Stops while the attack is starting, before the shot is due, so that the switch can still
        // change the outcome.
        arena.StepUntil(() => arena.Gun.CurrentAttackState == AProjectileAutoShooter.AttackState.START_ATTACK);

        switch (meanwhile)
        {
            case "target dies": enemy.Health.DecrementHp(100, null, default); break;
            case "shooter dies": arena.Player.DebugKill(); break;
            case "level goes": arena.Player.SceneObject.Destroy(); break;
        }

        arena.StepSeconds(0.3);
        Assert.Equal((shots, reports), (fired, reported));
    }

    [Fact]
    public void OnceTheExitHasTakenOverThePlayerNeitherMovesNorMindsItsTargetGoing()
    {
        using var arena = new Arena();
        var enemy = arena.Dummy(5);
        arena.Step(10);

        arena.Player.DeactivateInputs();
        Arena.PushStick(1, 0);
        enemy.SceneObject.Destroy();
        arena.StepSeconds(1);

        // Exact equality, since even a slight movement by the stick would count.
        Assert.Equal(0f, arena.Player.Transform.Position.Z);
    }

    [Fact]
    public void TheSightOfAFanIsAConeTurnedIntoItsPlane()
    {
        using var arena = new Arena(gun: "projectilesPerSalvo: 3, dispersionAngle: 60, projectionType: VERTICAL");
        var beam = arena.Player.GetComponentBelow<MeshHolder>()!;

        // Sixty indices are twenty triangles.
        Assert.Equal((22, 60), (beam.Mesh!.Vertices.Length, beam.Mesh.Triangles.Length));
        var edge = beam.Transform.PointToWorld(beam.Mesh.Vertices[1].Position);
        // Half of the 60 degree fan is 30, and the sight is 12 long: 12 × sin 30 = 6 above a start
        // at height 1 gives 7, and 12 × cos 30 = 10.39 along z.
        Near.Equal(new Vector3(0, 7, 10.39f), edge, 0.02f);
    }

    [Fact]
    public void TheSightReachesAsFarAsTheGunOrToItsTargetAndCostsNoAllocation()
    {
        using var arena = new Arena();
        var sight = arena.Player.GetComponentBelow<MeshHolder>()!.Mesh!;
        var enemy = arena.Dummy(11);
        // The dummy at 11 is too far to be chosen, so the sight keeps its full 12. This second
        // also lets start-up allocations pass before the count begins.
        arena.StepSeconds(1);

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 30; frame++)
            arena.Host.Step(TestHost.FrameSeconds);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(12f, sight.Bounds.Max.Z);

        enemy.Transform.Position = Axis.Forward * 5;
        arena.Step(8);
        Assert.Equal(5f, sight.Bounds.Max.Z, 0.01f);
    }
}
