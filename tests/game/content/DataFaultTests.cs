namespace Airlift.Game.Tests;

public sealed class DataFaultTests
{
    // Each would only show in play: a table or a set without a row fails as the home screen, the first level or the
    // first enemy asks for one, a negative price pays the player for an upgrade, a level of no damage leaves the
    // player unable to kill anything once bought, and a wait between shots of 0 or less fired every frame.
    [Theory]
    [InlineData("{ type: DamageUpgradeData, upgradeLevels: [] }",
        "data/x.yaml:1: upgradeLevels: expected at least one item, found a list of 0")]
    [InlineData("{ type: FireRateUpgradeData }",
        "data/x.yaml:1: upgradeLevels: required by FireRateUpgradeData, but not set")]
    [InlineData("{ type: LevelDataSet, list: [] }",
        "data/x.yaml:1: list: expected at least one item, found a list of 0")]
    [InlineData("{ type: ResourceRewardDataSet, list: [] }",
        "data/x.yaml:1: list: expected at least one item, found a list of 0")]
    [InlineData("{ type: DamageUpgradeData, upgradeLevels: [[0, 10], [-40, 15]] }",
        "data/x.yaml:1: upgradeLevels: expected a number of at least 0, found '-40'")]
    [InlineData("{ type: LevelProgressionScale, coefs: [] }",
        "data/x.yaml:1: coefs: expected at least one item, found a list of 0")]
    [InlineData("{ type: DamageUpgradeData, upgradeLevels: [[0, 10], [40, 0]] }",
        "data/x.yaml:1: upgradeLevels: expected a damage of at least 1, found '0'")]
    [InlineData("{ type: DamageUpgradeData, upgradeLevels: [[0, 10], [40, 15]] }", "")]
    [InlineData("{ type: FireRateUpgradeData, upgradeLevels: [[0, 0.3], [40]] }",
        "data/x.yaml:1: upgradeLevels: expected seconds between two shots above 0, found '0'")]
    [InlineData("{ type: FireRateUpgradeData, upgradeLevels: [[0, 0.3], [40, -0.1]] }",
        "data/x.yaml:1: upgradeLevels: expected seconds between two shots above 0, found '-0.1'")]
    [InlineData("{ type: FireRateUpgradeData, upgradeLevels: [[0, 0.3], [40, 0.25]] }", "")]
    public void ATableOrSetThatCouldNotBePlayedIsAFaultOfItsFile(string yaml, string expected)
    {
        using var host = new TestHost();
        host.Write("data/x", yaml);

        Assert.Equal(expected, TestHost.CheckedFaultsOf("data/x.yaml"));
    }

    // Each passed, and then in play a character with no hit points could neither be hit nor die and held its level
    // open, a table or a part left out crashed the first enemy that was hit or killed, a negative factor paid
    // nothing, the player's shots flew backwards or stayed at the muzzle, an enemy's hung there for the rest of the
    // level, as did a lob left without its speed, one left without its curves failed in every frame, a player who
    // picked enemies at no distance never shot, a weapon of no salvo fired nothing, a negative run or fall flung the
    // player out of the level, a weapon without its shot failed in every frame that it aimed, and a shot without its
    // damage failed as it hit, and did none.
    [Theory]
    [InlineData("{ type: HealthData, startHp: 0 }", "data/x.yaml:1: startHp: expected a number of at least 1, found '0'")]
    [InlineData("{ type: ScalableHealthData, startHp: 30 }",
        "data/x.yaml:1: levelProgressionScale: required by ScalableHealthData, but not set")]
    [InlineData("{ type: EnemyRewardEmitterData, resourceRewardData: r, resourceRewardTotalTemplate: t }",
        "data/x.yaml:1: coinsLevelProgressionScale: required by EnemyRewardEmitterData, but not set")]
    [InlineData("{ type: EnemyRewardEmitterData, coinsLevelProgressionScale: s, resourceRewardTotalTemplate: t }",
        "data/x.yaml:1: resourceRewardData: required by EnemyRewardEmitterData, but not set")]
    [InlineData("{ type: EnemyRewardEmitterData, coinsLevelProgressionScale: s, resourceRewardData: r }",
        "data/x.yaml:1: resourceRewardTotalTemplate: required by EnemyRewardEmitterData, but not set")]
    [InlineData("{ type: LevelProgressionScale, coefs: [1, -1] }",
        "data/x.yaml:1: coefs: expected a number of at least 0, found '-1'")]
    [InlineData("{ type: LinearProjectileData, projectileTemplate: p, projectileDamageData: d, speed: -34 }",
        "data/x.yaml:1: speed: expected a number of at least 0, found '-34'")]
    [InlineData("{ type: LinearProjectileData, projectileTemplate: p, projectileDamageData: d, speed: 34 }", "")]
    [InlineData("{ type: LinearProjectileData, projectileTemplate: p, projectileDamageData: d, speed: 0 }",
        "data/x.yaml:1: speed: expected a speed above 0, found '0': the shot would never fly at its target")]
    [InlineData("{ type: CurvedProjectileData, projectileTemplate: c, projectileDamageData: d, maxDistance: 16, " +
        "bendCurve: [[0, 0]], speedCurve: [[0, 1]] }",
        "data/x.yaml:1: speed: expected a speed above 0, found '0': the shot would never fly at its target")]
    [InlineData("{ type: CurvedProjectileData, projectileTemplate: c, projectileDamageData: d, maxDistance: 16, " +
        "speed: -6.5, bendCurve: [[0, 0]], speedCurve: [[0, 1]] }",
        "data/x.yaml:1: speed: expected a speed above 0, found '-6.5': the shot would never fly at its target")]
    [InlineData("{ type: CurvedProjectileData, projectileTemplate: c, projectileDamageData: d, maxDistance: 16, " +
        "speed: 6.5 }",
        "data/x.yaml:1: bendCurve: required by CurvedProjectileData, but not set\n" +
        "data/x.yaml:1: speedCurve: required by CurvedProjectileData, but not set")]
    [InlineData("{ type: CurvedProjectileData, projectileTemplate: c, projectileDamageData: d, maxDistance: 16, " +
        "speed: 6.5, bendCurve: [[0, 0]], speedCurve: [[0, 1]] }", "")]
    [InlineData("{ type: LinearProjectileData, projectileTemplate: p, speed: 34 }",
        "data/x.yaml:1: projectileDamageData: required by LinearProjectileData, but not set")]
    [InlineData("{ type: PlayerAutoShooterData, range: 0, maxRange: 10.5 }",
        "data/x.yaml:1: range: expected a distance above 0, found '0': the player would never shoot")]
    [InlineData("{ type: PlayerAutoShooterData, range: 9.5, maxRange: 10.5 }", "")]
    [InlineData("{ type: ScalableHealthData, startHp: 30, levelProgressionScale: z }",
        "data/x.yaml:1: levelProgressionScale: 'z' turns 30 hit points into 0 on level 2, and nothing could kill " +
        "such an enemy")]
    [InlineData("{ type: ScalableHealthData, startHp: 30, levelProgressionScale: s }", "")]
    [InlineData("{ type: ProjectileWeaponData, projectilesPerSalvo: 0, salvoPerShot: 0, projectileData: l }",
        "data/x.yaml:1: projectilesPerSalvo: expected a number of at least 1, found '0'\n" +
        "data/x.yaml:1: salvoPerShot: expected a number of at least 1, found '0'")]
    [InlineData("{ type: ProjectileWeaponData, projectileData: l }", "")]
    [InlineData("{ type: ProjectileWeaponData, shootInterval: 1.3 }",
        "data/x.yaml:1: projectileData: required by ProjectileWeaponData, but not set")]
    [InlineData("{ type: CharacterMoverData, moveForce: -3, moveMaxSpeed: -8, gravityForce: -0.6 }",
        "data/x.yaml:1: moveForce: expected a number of at least 0, found '-3'\n" +
        "data/x.yaml:1: moveMaxSpeed: expected a number of at least 0, found '-8'\n" +
        "data/x.yaml:1: gravityForce: expected a number of at least 0, found '-0.6'")]
    [InlineData("{ type: CharacterMoverData, moveForce: 0, moveMaxSpeed: 0, gravityForce: 0 }", "")]
    [InlineData("{ type: EnemyRewardEmitterData, coinsLevelProgressionScale: s, resourceRewardData: r, " +
        "resourceRewardTotalTemplate: t }", "")]
    public void ACharacterOrAShotThatCouldNotBePlayedIsAFaultOfItsLine(string yaml, string expected)
    {
        using var host = WithAssets();
        host.Write("data/x", yaml);

        Assert.Equal(expected, TestHost.CheckedFaultsOf("data/x.yaml"));
    }

    // Each was said at the line where the asset begins, and the last at that of the weapon that it inherits from,
    // however far from there the slip was written.
    [Theory]
    [InlineData("""
        type: DamageUpgradeData
        upgradeLevels:
          - [0, 10]
          - [40, 0]
        """, "data/x.yaml:4: upgradeLevels: expected a damage of at least 1, found '0'")]
    [InlineData("""
        type: DamageUpgradeData
        upgradeLevels: [[0, 10], [40, 12],
                        [80, 0], [120, 0]]
        """, "data/x.yaml:3: upgradeLevels: expected a damage of at least 1, found '0'")]
    [InlineData("""
        type: ScalableHealthData
        startHp: 30
        levelProgressionScale: z
        """, "data/x.yaml:3: levelProgressionScale: 'z' turns 30 hit points into 0 on level 2, and nothing could " +
        "kill such an enemy")]
    [InlineData("""
        assets:
          gun:
            type: ProjectileWeaponData
            projectileData: { type: LinearProjectileData, projectileTemplate: p, projectileDamageData: d }
          other:
            inherits: "#gun"
            projectileData: { projectileTemplate: n }
        """, "data/x.yaml:7: projectileTemplate: 'n' is a PoolableObject, where a projectile (AProjectile) is expected.")]
    public void AFaultThatAnAssetFindsInItselfIsAFaultOfTheLineThatMadeIt(string yaml, string expected)
    {
        using var host = WithAssets();
        host.Write("data/x", yaml);

        Assert.Equal(expected, TestHost.CheckedFaultsOf("data/x.yaml"));
    }

    // A level without its scene stopped the game as it was reached, and a currency without its coin failed each enemy
    // that was beaten. A scene that is named wrongly is that fault alone, and one that cannot be read is a fault of
    // its own file only: the scene was not left out.
    [Theory]
    [InlineData("LevelData", "", "data/x.yaml:2: scene: required by LevelData, but not set")]
    [InlineData("LevelData", ", scene: s", "")]
    [InlineData("LevelData", ", scene: nowhere", "data/x.yaml:2: scene: expected the path of a scene, found 'nowhere'")]
    [InlineData("LevelData", ", scene: broken", "")]
    [InlineData("ResourceRewardData", "", "data/x.yaml:2: template: required by ResourceRewardData, but not set")]
    [InlineData("ResourceRewardData", ", template: t", "")]
    public void AnItemOfASetWithoutWhatItStandsForIsAFaultOfItsLine(string type, string value, string expected)
    {
        using var host = new TestHost();
        host.Write("s", "scene: []");
        host.Write("broken", "scene: [");
        host.Write("t", "components: { ResourceReward: {} }");
        host.Write("data/x", $"assets:\n  item: {{ type: {type}{value} }}\n  set: {{ type: {type}Set, list: [\"#item\"] }}");

        Assert.Equal(expected, TestHost.CheckedFaultsOf("data/x.yaml"));
    }

    // An entry blanked with null passed: a set of levels stopped the game as it started, one of currencies failed
    // the inventory and paid no coin, a flow with a blank among its ways failed before the first screen, and a state
    // with one among those that give way to it failed its enemies on every frame.
    [Theory]
    [InlineData("level: { type: LevelData, scene: s }\n  set: { type: LevelDataSet, list: [\"#level\",\n    null] }",
        "data/x.yaml:6: list: expected a LevelData, found none: whatever took this place of the set would fail with " +
        "an error")]
    [InlineData("set: { type: ResourceRewardDataSet, list: [null] }",
        "data/x.yaml:4: list: expected a ResourceRewardData, found none: whatever took this place of the set would " +
        "fail with an error")]
    [InlineData("flow: { type: GameFlow, initialState: \"#state\", gameStateTransitions: [\"#way\",\n    null] }",
        "data/x.yaml:5: gameStateTransitions: expected a transition, found none: the flow would fail with an error " +
        "as the game started")]
    [InlineData("chase: { type: MeleeAttackState, attackRange: 2, toStopWhenPlaying: [null] }",
        "data/x.yaml:4: toStopWhenPlaying: expected a state that gives way to this one, found none: each enemy would " +
        "fail with an error as this state started or stopped")]
    [InlineData("level: { type: LevelData, scene: s }\n  set: { type: LevelDataSet, list: [\"#level\"] }", "")]
    [InlineData("flow: { type: GameFlow, initialState: \"#state\", gameStateTransitions: [\"#way\"] }", "")]
    [InlineData("chase: { type: MeleeAttackState, attackRange: 2, toStopWhenPlaying: [\"#chase\"] }", "")]
    public void AnEntryOfNullAmongAnAssetsReferencesIsAFaultOfItsLine(string asset, string expected)
    {
        using var host = new TestHost();
        host.Write("s", "scene: []");
        host.Write("data/x", $$"""
            assets:
              state: { type: GameState }
              way: { type: GameStateTransition, startState: "#state", endState: "#state" }
              {{asset}}
            """);

        Assert.Equal(expected, TestHost.CheckedFaultsOf("data/x.yaml"));
    }

    // A zone that a push of length 1 never passes held the player still, or unable to jump, from the first level on;
    // so did a sideways zone of 0 or less, which even a push straight up leans past.
    [Theory]
    [InlineData("moveZoneX: 10", "data/x.yaml:1: moveZoneX: expected a number from 0 to 0.99, found '10'")]
    [InlineData("moveZoneX: 1", "data/x.yaml:1: moveZoneX: expected a number from 0 to 0.99, found '1'")]
    [InlineData("jumpZoneY: 45", "data/x.yaml:1: jumpZoneY: expected a number from 0 to 0.99, found '45'")]
    [InlineData("jumpZoneY: -0.45", "data/x.yaml:1: jumpZoneY: expected a number from 0 to 0.99, found '-0.45'")]
    [InlineData("jumpZoneX: 0", "data/x.yaml:1: jumpZoneX: expected a number above 0, found '0': the player could " +
        "never jump")]
    [InlineData("jumpZoneX: -0.9", "data/x.yaml:1: jumpZoneX: expected a number above 0, found '-0.9': the player " +
        "could never jump")]
    [InlineData("jumpZoneX: 0.5", "")]
    [InlineData("moveZoneX: 0, jumpZoneY: 0.9, jumpZoneX: 2", "")]
    public void AStickZoneThatNoPushPassesIsAFaultOfItsLine(string zones, string expected)
    {
        using var host = new TestHost();
        host.Write("data/x", $"{{ type: CharacterInputData, {zones} }}");

        Assert.Equal(expected, TestHost.CheckedFaultsOf("data/x.yaml"));
    }

    // Either left out held the game at its loading screen: the first at the start, the other at a replay.
    [Theory]
    [InlineData("loadingToHomeTransition: flow#t",
        "case.yaml:1: loadingToInGameTransition: required by LevelLoadingEndManager, but not set")]
    [InlineData("loadingToInGameTransition: flow#t",
        "case.yaml:1: loadingToHomeTransition: required by LevelLoadingEndManager, but not set")]
    [InlineData("loadingToHomeTransition: flow#t, loadingToInGameTransition: flow#t", "")]
    public void TheLoadingScreenNeedsBothItsWaysOut(string transitions, string expected)
    {
        using var host = new TestHost();
        Flows.WriteOneState(host);
        host.Write("case", $"components: {{ LevelLoadingEndManager: {{ {transitions} }} }}");

        Assert.Equal(expected, TestHost.CheckedFaultsOf("case.yaml"));
    }

    // What the assets of the cases refer to: scales, a coin, a reward's label, shots, their damage and a pooled object
    // that is no projectile.
    private static TestHost WithAssets()
    {
        var host = new TestHost();
        host.Write("s", "{ type: LevelProgressionScale, coefs: [1] }");
        host.Write("z", "{ type: LevelProgressionScale, coefs: [1, 0] }");
        host.Write("r", "{ type: ResourceRewardData }");
        host.Write("t", "components: { ResourceRewardTotal: {} }");
        host.Write("p", "components: { LinearProjectile: {}, SphereCollider: { isTrigger: true } }");
        host.Write("c", "components: { CurvedProjectile: {}, SphereCollider: { isTrigger: true } }");
        host.Write("n", "components: { PoolableObject: {} }");
        host.Write("d", "{ type: SimpleProjectileDamageData }");
        host.Write("l", "{ type: LinearProjectileData, projectileTemplate: p, projectileDamageData: d }");
        return host;
    }
}
