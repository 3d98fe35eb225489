/*
 * Checks what a hit does to the Playground character: the push and its height, a wall in its way,
 * and death as a ragdoll. Those tests build their level with OnOpenGround, strike with Hit and let
 * Run carry the physics on, so the step counts between calls decide which moment of a push is
 * measured. One test leaves the character out and watches the gravity modifier on a bare body.
 */
namespace Airlift.Game.Tests;

public sealed class HitReactionTests
{
    [Fact]
    public void AHitPushesAwayAndASecondOneKeepsTheMoverOffForLonger()
    {
        using var level = OnOpenGround();
        level.Health.DecrementHp(1, null, default);
        Assert.True(level.Mover.Enabled);

        level.Hit(towards: -1);
        level.Run(0, 8);
        // The height curve tops out half way through the 0.3 s push and is scaled by 0.3, so these
        // eight steps end near the peak.
        Assert.Equal(0.3f, level.Position.Y, 0.05f);
        level.Hit(towards: -1);
        level.Run(0, 12);
        // Twenty steps after the first hit but twelve after the second, so the end of the first
        // push must not switch the mover back on.
        Assert.False(level.Mover.Enabled);

        level.Run(0, 30);
        Assert.InRange(level.Position.Z, -3, -2);
        level.AssertStandsAt(0);
    }

    [Fact]
    public void APushWithoutDurationLeavesTheMoverOn()
    {
        using var level = OnOpenGround(pushSeconds: 0);

        level.Hit(towards: 1);

        Assert.True(level.Mover.Enabled);
    }

    [Fact]
    public void RepeatedHitsDoNotPushThroughAWall()
    {
        using var level = OnOpenGround();
        level.Obstacle(1, 1.5f, 0, 20);

        for (int i = 0; i < 5; i++)
        {
            level.Hit(towards: 1);
            level.Run(0, 20);
        }

        // The wall's near face is at z = 1, so the centre stops at 1 - 0.35 = 0.65.
        Assert.Equal(1 - Playground.HalfWidth, level.Position.Z, 0.001f);
        level.Run(-1, 10);
        Assert.True(level.Position.Z < 0);
    }

    [Fact]
    public void DeathThrowsARagdollInTheDeathMaterialAndClearsItAwayLater()
    {
        using var level = OnOpenGround();
        var corpse = level.Mover.SceneObject;
        var chest = corpse.GetComponentBelow<MeshRenderer>()!;
        var gun = chest.Transform.Find("Gun")!.GetComponent<RigidBody>()!;
        var living = chest.Material;
        level.Hit(towards: 1);
        level.Run(0, 30);
        Assert.Equal(1, chest.Transform.Position.Y, 0.02f);

        level.Hit(towards: 1, damage: 10_000);
        // The chest weighs 2 and the gun 4, so an equal impulse gives the gun half the speed.
        Assert.Equal(new Vector3(0, 10, 10), chest.GetComponent<RigidBody>()!.Velocity);
        Assert.Equal(new Vector3(0, 5, 5), gun.Velocity);
        // Stops short of the template's 4 s before destruction; the further 0.6 s below passes it.
        level.StepSeconds(3.5);

        Assert.Equal([1, 1], corpse.GetComponents<EffectCounter>().Select(effect => effect.Count));
        Assert.NotSame(living, chest.Material);
        Assert.False(level.Mover.Exists());
        Assert.InRange(chest.Transform.Position.Y, 0, 0.7f);
        Assert.InRange(chest.Transform.Position.Z, 4, 15);
        Assert.InRange(gun.Position.Y, 0.05f, 0.2f);
        level.StepSeconds(0.6);
        Assert.False(corpse.Exists());
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, -10f)]
    public void OnlyALooseBodyIsPulledDownHarderWhateverItsMass(bool isKinematic, float speed)
    {
        using var host = new TestHost();
        var body = host.Spawn<RigidBody>($$"""
            components:
              RigidBody: { isKinematic: {{isKinematic}}, mass: 5, useGravity: false }
              RigidBodyGravityModifier:
            """);

        host.StepSeconds(1);

        Assert.Equal(speed, body.Velocity.Y, 2.5f);
    }

    /// <summary>
    /// The ground has to exist before Enter, which already runs the steps in which the character
    /// lands.
    /// </summary>
    private static Playground OnOpenGround(float pushSeconds = 0.3f)
    {
        var level = new Playground();
        level.Ground(-40, 0, 40, 0);
        level.Enter(pushSeconds: pushSeconds);
        return level;
    }
}
