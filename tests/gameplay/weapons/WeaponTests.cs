/*
 * Fires guns and a fist at targets on the z axis and checks timing, spread, hits, pooling and
 * refused content. Gun writes a bullet template and its shot data, spawns a controller that uses
 * them and steps once; Victim spawns a target with 100 hit points. A test then attacks, steps the
 * host and reads the hit points or the projectiles left. Half a second is 30 frames here, and
 * shots fly 10 units unless a test says otherwise.
 */
namespace Airlift.Gameplay.Tests;

public sealed class WeaponTests
{
    /// <summary>
    /// The collider is a trigger on a kinematic body, and the trail's 0.3 is the value that the
    /// trail test expects back.
    /// </summary>
    private const string Bullet = """
        layer: Projectile
        components:
          LinearProjectile: {}
          RigidBody: { isKinematic: true }
          SphereCollider: { radius: 0.1, isTrigger: true }
          TrailRenderer: { time: 0.3 }
        """;

    [Fact]
    public void ASalvoIsAFanCentredOnTheAimThatEndsAtItsRange()
    {
        using var host = new TestHost();
        // The 30 degrees are cut into three slices of 10 with a shot through the middle of each,
        // which gives -10, 0 and 10 rather than shots at the edges of the fan.
        var gun = Gun(host, "projectilesPerSalvo: 3, dispersionAngle: 30, projectionType: VERTICAL");

        gun.Attack();

        // The forward axis has length one, so the arcsine of its y is the elevation. Rounding and
        // sorting keep float error and search order out of the comparison.
        var elevations = Scenes.FindAll<AProjectile>().Select(shot => MathF.Asin(shot.Transform.Forward.Y));
        Assert.Equal([-10, 0, 10], elevations.Select(angle => MathF.Round(angle * Maths.RadiansToDegrees)).Order());
        // Half a second takes them to the end of their range, where they wait for the physics to look along the way.
        Assert.InRange(host.StepUntil(() => Scenes.FindFirst<AProjectile>() is null), 30, 32);
    }

    /// <summary>
    /// Three salvos take 0.3 seconds, or 18 frames. An interval of 0.5 outlasts them and holds the
    /// gun for 30 frames; one of 0.2 would end at frame 12, so the salvos decide.
    /// </summary>
    [Theory]
    [InlineData("0.5", 30)]
    [InlineData("0.2", 18)]
    public void AGunIsBusyForItsIntervalOrItsSalvosWhicheverIsLonger(string interval, int frames)
    {
        using var host = new TestHost();
        var gun = Gun(host, $"salvoPerShot: 3, shootInterval: {interval}");
        int salvos = 0;
        gun.Weapon.shootEvent += _ => salvos++;

        gun.Attack();
        // A second attack while the gun is busy must be dropped, or more than three salvos would
        // be counted.
        gun.Attack();

        Assert.Equal(frames, host.StepUntil(() => gun.CanAttack));
        Assert.Equal(3, salvos);
    }

    [Fact]
    public void AShotPassesTriggersAndOtherLayersAndHurtsOnlyTheFirstVictim()
    {
        using var host = new TestHost();
        var gun = Gun(host);
        // The first victim is outside the collision mask and the second is a trigger, so both are
        // passed. The last two stand 0.1 apart, and only the nearer may be hurt: two shots of 20
        // take it from 100 to 60.
        Health[] row =
        [
            Victim(host, z: 2, layer: "Player"),
            Victim(host, z: 4, collider: "isTrigger: true"),
            Victim(host, z: 6),
            Victim(host, z: 6.1f),
        ];

        // The second shot is the first one again, back from the pool.
        for (int shot = 0; shot < 2; shot++)
        {
            gun.Attack();
            host.StepSeconds(1);
        }

        Assert.Equal([100, 100, 60, 100], row.Select(victim => victim.CurrentHp));
        // Inactive projectiles count too, so a second bullet made instead of a reused one would
        // show here.
        Assert.Single(Scenes.FindAll<AProjectile>(includeInactive: true));
    }

    // A shot that a frame carried across the last stretch of its range, or across all of it, passed what lay there: it
    // ended where the frame took it, before any physics step had looked along that way. So a fast shot, or one on a
    // slow machine, missed an enemy in range, and one of a thousand times its speed hit nothing at all.
    [Theory]
    [InlineData("speed: 20", 6, 80)]
    [InlineData("speed: 240", 9.7f, 80)]
    [InlineData("speed: 6000", 6, 80)]
    [InlineData("speed: 6000", 10.8f, 100)]
    public void AShotHitsWhatLiesOnItsWayToTheEndOfItsRangeHoweverFarAFrameTakesIt(string flight, float z, int hitPoints)
    {
        // At 60 frames a second, speed 240 covers 4 units a frame and crosses the end of the range
        // in its third frame, from 8 to 12, with the victim at 9.7 in between. Speed 6000 covers
        // 100 units, the whole range in one frame. The victim at 10.8 is out of range and must
        // stay unhurt at that speed too.
        using var host = new TestHost();
        var gun = Gun(host, flight: flight);
        var victim = Victim(host, z);

        gun.Attack();
        host.StepSeconds(1);

        Assert.Equal(hitPoints, victim.CurrentHp);
        Assert.Null(Scenes.FindFirst<AProjectile>());
    }

    [Fact]
    public void AHitBeforeTheHealthHasStartedDealsNothing()
    {
        using var host = new TestHost();
        Gun(host).Attack();
        // The victim is spawned without a step after it, so its health has not started when the
        // hit is delivered by hand. At 50 it is far beyond the shot's range, so nothing else can
        // hurt it.
        var victim = Victim(host, z: 50);

        victim.GetComponent<IDamageable>()!.Trigger(Scenes.FindFirst<AProjectile>()!, Axis.Forward);
        host.Step();

        Assert.Equal(100, victim.CurrentHp);
    }

    [Fact]
    public void ProjectilesThatThePoolRefusesAreSkipped()
    {
        using var host = new TestHost();
        var gun = Gun(host, "projectilesPerSalvo: 3");
        // The pool has to exist before the attack for its limit of 2 to cut the salvo of 3.
        host.Spawn("components: { ObjectsPool: { pools: [{ pO: bullet, limit: 2 }] } }");

        gun.Attack();

        Assert.Equal(2, Scenes.FindAll<AProjectile>().Count);
        // A salvo cut short must still let the gun come free again.
        host.StepUntil(() => gun.CanAttack);
    }

    [Fact]
    public void ABlastHurtsEachCharacterInItOnce()
    {
        using var host = new TestHost();
        var gun = Gun(host, damage: "type: AOEProjectileDamageData, aoeRadius: 3");
        Health[] row = [Victim(host, z: 4), Victim(host, z: 6), Victim(host, z: 9)];
        // A second collider on the first victim would let the blast find it twice. It must end at
        // 80, not 60. The blast goes off at about 4, so with a radius of 3 it takes in the victim
        // at 6 but not the one at 9.
        row[0].SceneObject.AddComponent<SphereCollider>();

        gun.Attack();
        host.StepSeconds(1);

        Assert.Equal([80, 80, 100], row.Select(victim => victim.CurrentHp));
    }

    [Fact]
    public void ATrailComesBackEvenWhenItsProjectileEndsInItsFirstFrame()
    {
        using var host = new TestHost();
        Gun(host).Attack();
        var trail = Scenes.FindFirst<TrailRenderer>()!;
        // The trail is held at zero in the frame of the shot. Switching the projectile off before
        // the next frame must still restore the template's 0.3, since the pool hands the same
        // object out again.
        Assert.Equal(0f, trail.Time);

        trail.SceneObject.SetActive(false);

        Assert.Equal(0.3f, trail.Time);
    }

    [Theory]
    [InlineData(2f, false, 80)]
    [InlineData(2.5f, false, 100)]
    [InlineData(1f, true, 100)]
    public void ABlowLandsHalfwayOnATargetThatIsStillWithinReach(float distance, bool vanishes, int hitPoints)
    {
        // The blow takes 30 frames and lands on the 15th. A target at 2 is in reach and one at 2.5
        // is not. One that is destroyed before the blow lands takes nothing, though it stood at 1.
        using var host = new TestHost();
        var fist = host.Spawn<MeleeWeaponController>(
            "components: { Entity: {}, Health: { customStartHp: 1 }, MeleeWeaponController: { weaponData: {} } }");
        var victim = Victim(host, distance);
        host.Step();

        fist.SetTarget(victim);
        fist.Attack();
        if (vanishes)
            victim.SceneObject.Destroy();

        // Stopping one frame short proves that the damage comes on the 15th frame and no sooner.
        host.Step(14);
        Assert.Equal(100, victim.CurrentHp);
        host.Step();
        Assert.Equal(hitPoints, victim.CurrentHp);
        Assert.Equal(15, host.StepUntil(() => fist.CanAttack));
    }

    [Theory]
    [InlineData("LinearProjectileData", "{ components: { PoolableObject: {} } }",
        "shot.yaml:3: projectileTemplate: 'bullet' is a PoolableObject, where a projectile (AProjectile) is expected.")]
    [InlineData("StrayProjectileData", Bullet,
        "shot.yaml:3: projectileTemplate: 'bullet', which flies by LinearProjectileData, and this data is a " +
        "StrayProjectileData.")]
    public void AProjectileOfTheWrongKindIsRefusedWithItsDataNamingTheTemplateAndTheKind(
        string data, string template, string reason)
    {
        using var host = new TestHost();

        var refusal = Assert.Throws<ContentException>(() => Gun(host, dataType: data, bullet: template));

        Assert.Equal(reason, refusal.Message);
    }

    [Fact]
    public void AProjectileOfTheWrongKindIsRefusedWhenTheGunIsMadeFromDataMadeInCode()
    {
        using var host = new TestHost();
        host.Write("bullet", Bullet);
        var shot = DataAsset.Create<StrayProjectileData>();
        // The bullet is sound by itself, and data built in code does not pass through the shot
        // file's check. The weapon's constructor has to compare the two kinds.
        shot.projectileTemplate = Content.Load<LinearProjectile>("bullet");
        var weaponData = DataAsset.Create<ProjectileWeaponData>();
        weaponData.projectileData = shot;

        var refusal = Assert.Throws<ContentException>(() => new ProjectileWeapon(weaponData, null!));

        Assert.Equal(
            $"The weapon '{weaponData.Name}' fires 'bullet', which flies by LinearProjectileData, and its data is a " +
            "StrayProjectileData.", refusal.Message);
    }

    /// <summary>
    /// A caller's tuning replaces the default whole, so the damage of 20 goes with it unless it is
    /// repeated. The flight text becomes a further line of the shot data.
    /// </summary>
    private static ProjectileWeaponController Gun(
        TestHost host, string tuning = "hitDamage: 20", string damage = "type: SimpleProjectileDamageData",
        string dataType = "LinearProjectileData", string bullet = Bullet, string flight = "")
    {
        // The bullet and the shot are written first because the spawned gun refers to them by
        // name.
        host.Write("bullet", bullet);
        host.Write("shot", $$"""
            type: {{dataType}}
            maxDistance: 10
            projectileTemplate: bullet
            collisionMask: [Enemy]
            projectileDamageData: { {{damage}} }
            {{flight}}
            """);
        var gun = host.Spawn<ProjectileWeaponController>($$"""
            components:
              Entity: {}
              Health: { customStartHp: 1 }
              ProjectileWeaponController:
                projectilesSpawnTransform: ^.
                weaponData: { projectileData: shot, {{tuning}} }
            """);
        // One step lets the gun start before a test fires it.
        host.Step();
        return gun;
    }

    private static Health Victim(TestHost host, float z, string layer = "Enemy", string collider = "")
    {
        var victim = host.Spawn<Health>($$"""
            layer: {{layer}}
            components: { Entity: {}, Health: { healthData: {} }, HealthDamageable: {}, BoxCollider: { {{collider}} } }
            """);
        // The victim is returned without a step, so its health starts only when the test next
        // steps the host.
        victim.Transform.Position = Axis.Forward * z;
        return victim;
    }
}

/// <summary>Data that no projectile flies by.</summary>
[Authored]
public sealed class StrayProjectileData : AProjectileData;
