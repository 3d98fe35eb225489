using Fenwix.Zestra.Pool;

namespace Airlift.Game.Tests;

public sealed class ProjectileTests
{
    [Theory]
    [InlineData(null, 10, 4)]
    [InlineData(5f, 2.5f, 1)]
    [InlineData(0f, 10, 0)]
    public void ALobPeaksHalfWayToItsTargetAndEndsAtItsRange(float? targetDistance, float peakAt, float peak)
    {
        using var host = new TestHost();
        host.Write("grenade", "components: { CurvedProjectile: {}, SphereCollider: { isTrigger: true } }");
        host.Write("lob", """
            { type: CurvedProjectileData, projectileTemplate: grenade, maxDistance: 20, speed: 10, bendCurveHeight: 4,
              bendCurve: [[0, 0], [0.5, 1], [1, 0]], speedCurve: [[0, 1]],
              projectileDamageData: { type: SimpleProjectileDamageData } }
            """);
        var data = Content.Load<CurvedProjectileData>("lob");
        var target = host.Spawn<Health>("components: { Entity: {}, Health: { customStartHp: 1 } }");
        target.Transform.Position = Axis.Forward * (targetDistance ?? 0);
        var grenade = ObjectsPool.Instance!.GetAvailable<CurvedProjectile>(data.projectileTemplate)!;

        grenade.Init(new()
        {
            projectileData = data,
            rotation = Quaternion.Identity,
            target = targetDistance is null ? null : target,
        });
        grenade.Launch();

        host.StepUntil(() => grenade.Transform.Position.Z >= peakAt);
        Assert.Equal(peak, grenade.Transform.Position.Y, 0.05f);
        Assert.Equal(1, grenade.Transform.Forward.Z, 0.02f);
        int frames = host.StepUntil(() => grenade.State != PoolObjectState.IN_USE);
        Assert.Equal(20 - peakAt, frames * 10 / 60f, 0.5f);
    }

    // Each passed the check, and then in play its shots flew through every enemy, wall and floor: a solid collider only
    // makes contacts, and one below the projectile is heard only through a body on the projectile. A solid collider is
    // named where it is to be made a trigger, in the template that it came from if it did.
    [Theory]
    [InlineData("components: { LinearProjectile: {} }", "shot.yaml:1: LinearProjectile", Nothing)]
    [InlineData("components: { CurvedProjectile: {}, SphereCollider: {} }", "shot.yaml:1: isTrigger", Solid)]
    [InlineData("template: body\ncomponents: { LinearProjectile: {} }", "shot.yaml:1 → body.yaml:3: isTrigger", Solid)]
    [InlineData("components: { LinearProjectile: {} }\nchildren: { Hitbox: { components: { SphereCollider: " +
        "{ isTrigger: true } } } }", "shot.yaml:1: LinearProjectile", Nothing)]
    [InlineData("components: { LinearProjectile: {}, SphereCollider: { radius: 0, isTrigger: true } }", "", "")]
    [InlineData("components: { LinearProjectile: {}, RigidBody: { isKinematic: true } }\nchildren: { Hitbox: " +
        "{ components: { SphereCollider: { isTrigger: true } } } }", "", "")]
    public void AProjectileThatHearsNothingItMeetsIsAFaultOfItsLine(string yaml, string place, string found)
    {
        using var host = new TestHost();
        host.Write("body", "# A collider that projectiles share.\ncomponents:\n  SphereCollider: { isTrigger: false }");
        host.Write("shot", yaml);

        Assert.Equal(
            found == "" ? "" : $"{place}: expected a trigger collider{found}: it would fly through everything it is " +
                "fired at, and hit nothing",
            string.Join('\n', Content.Check().Where(fault => fault.Head is "shot.yaml" or "body.yaml")));
    }

    // A projectile built on another, whose solid collider it takes, showed the same slip once for each of them.
    [Fact]
    public void ASolidColliderThatProjectilesShareIsOneFaultOfTheFileThatWroteIt()
    {
        using var host = new TestHost();
        host.Write("shot", "components: { LinearProjectile: {}, SphereCollider: {} }");
        host.Write("heavy", "template: shot");

        Assert.Equal(
            [$"shot.yaml:1: isTrigger: expected a trigger collider{Solid}: it would fly through everything it is fired " +
             "at, and hit nothing"],
            Content.Check().Where(fault => fault.Head is "shot.yaml" or "heavy.yaml").Select(fault => $"{fault}"));
    }

    // A projectile's component copied under a label passed the check, and then its second copy, which no weapon
    // readies, failed with an error in every frame of every shot. One on a child is a projectile of its own.
    [Theory]
    [InlineData("LinearProjectile#again: {}", "shot.yaml:3: LinearProjectile#again: expected one projectile on " +
        "'shot', found 'LinearProjectile' before this one")]
    [InlineData("CurvedProjectile: {}", "shot.yaml:3: CurvedProjectile: expected one projectile on 'shot', found " +
        "'LinearProjectile' before this one")]
    [InlineData("RigidBody: { isKinematic: true }", "")]
    public void ASecondProjectileOnAnObjectIsAFaultOfItsLine(string added, string found)
    {
        using var host = new TestHost();
        host.Write("shot", $$"""
            components:
              LinearProjectile: {}
              {{added}}
              SphereCollider: { isTrigger: true }
            children: { Spare: { components: { LinearProjectile: {}, SphereCollider: { isTrigger: true } } } }
            """);

        Assert.Equal(
            found == "" ? "" : $"{found}: a weapon readies only the first, and this one would fail with an error in " +
                "every frame of every shot",
            string.Join('\n', Content.Check().Where(fault => fault.Head is "shot.yaml")));
    }

    private const string Nothing = " on 'shot', found none";
    private const string Solid = ", found a solid one, whose contacts the projectile does not hear";

    // Each passed the check, and then in play the shots flew through the player, or through everyone and everything:
    // the projectile's collider lay on a layer that the physics settings never let meet the one that it was to hit.
    // A mask of Everything hits whatever the projectile meets, and plays well.
    [Theory]
    [InlineData("layer: Projectile, components: { LinearProjectile: {}, SphereCollider: { isTrigger: true } }", "")]
    [InlineData("components: { LinearProjectile: {}, RigidBody: {} }, children: { Box: { layer: Projectile, " +
        "components: { SphereCollider: { isTrigger: true } } } }", "")]
    [InlineData("layer: Enemy, components: { LinearProjectile: {}, SphereCollider: { isTrigger: true } }",
        "'Player', a layer that resources/PhysicsSettings does not let meet its layer 'Enemy': its shots would pass " +
        "through it")]
    [InlineData("components: { LinearProjectile: {}, RigidBody: {} }, children: { Box: { components: " +
        "{ SphereCollider: { isTrigger: true } } } }", "'Ground', 'Player', layers that resources/PhysicsSettings " +
        "does not let meet its layer 'Default': its shots would pass through them")]
    [InlineData("layer: Enemy, components: { LinearProjectile: {}, SphereCollider: { isTrigger: true } }", "",
        "Everything")]
    public void AShotThatCannotMeetWhatItIsToHitIsAFaultOfItsMask(
        string projectile, string found, string mask = "[Player, Ground]")
    {
        using var host = new TestHost();
        host.Write("resources/PhysicsSettings", """
            type: PhysicsSettings
            meetings: [{ layers: [Projectile, Enemy], meet: [Ground] }, { layers: [Projectile], meet: [Player] }]
            """);
        host.Write("shot", $"{{ {projectile} }}");
        host.Write("data", "{ type: LinearProjectileData, projectileTemplate: shot, projectileDamageData: { type: " +
            "SimpleProjectileDamageData }, collisionMask: " + mask + " }");

        Assert.Equal(
            found == "" ? "" : $"data.yaml:1: collisionMask: expected layers that 'shot' can meet, found {found}",
            TestHost.CheckedFaultsOf("data.yaml"));
    }

    [Fact]
    public void ACasingStartsFromRestEachTimeItIsHandedOut()
    {
        using var host = new TestHost();
        host.Write("casing", "components: { RigidBody: {}, BulletShell: { bulletShellData: { explosionForce: 4 } } }");
        var template = Content.Load<BulletShell>("casing");

        for (int i = 0; i < 2; i++)
        {
            var casing = ObjectsPool.Instance!.GetAvailable(template, limit: 1)!;
            var body = casing.GetComponent<RigidBody>()!;
            Assert.Equal((new Vector3(0, 4, 0), Vector3.Zero), (body.Velocity, body.AngularVelocity));

            host.StepSeconds(1);
            Assert.InRange(body.Velocity.Y, -19, -15);
            Assert.NotEqual(Vector3.Zero, body.AngularVelocity);
            casing.State = PoolObjectState.CAN_RESPAWN;
        }
    }
}
