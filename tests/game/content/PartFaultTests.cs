namespace Airlift.Game.Tests;

public sealed class PartFaultTests
{
    // Each passed the check, and then in play failed at every use: a label left out held the kill counter and so the
    // level's exit, a seller without its upgrade or currency failed the home screen and the inventory with it, an
    // emitter without its places paid no coin, a figure without its body or its ragdoll failed every enemy that was
    // hit or beaten, a data asset left out failed the player's stick, sight or camera on every frame, a bar without
    // its images failed each character as it was hit, so that the shot did no damage, and a row of hit numbers
    // without any failed as it was made.
    [Theory]
    [InlineData("EnemiesUI: {}", "case.yaml:1: enemiesText: required by EnemiesUI, but not set")]
    [InlineData("EndGameSummaryUI: { enemiesKilledCountText: ^. }, Label: {}",
        "case.yaml:1: rewardsCollectedText: required by EndGameSummaryUI, but not set")]
    [InlineData("RemainingEnemiesInfosUI: { animation: ^. }, ClipPlayer: {}",
        "case.yaml:1: text: required by RemainingEnemiesInfosUI, but not set")]
    [InlineData("DamageProjectileWeaponUpgradeButton: { resourceRewardData: coins }",
        "case.yaml:1: upgradableData: required by DamageProjectileWeaponUpgradeButton, but not set")]
    [InlineData("DamageProjectileWeaponUpgradeButton: { upgradableData: damage }",
        "case.yaml:1: resourceRewardData: required by DamageProjectileWeaponUpgradeButton, but not set")]
    [InlineData("InventoryUIItem: { icon: ^. }, Image: {}",
        "case.yaml:1: amountTweener: required by InventoryUIItem, but not set")]
    [InlineData("EnemyRewardEmitter: { enemyRewardEmitterData: reward, spawnerTransform: ^. }",
        "case.yaml:1: totalSpawnerTransform: required by EnemyRewardEmitter, but not set")]
    [InlineData("ResourceReward: { resourceRewardData: coins }",
        "case.yaml:1: rigidbody: required by ResourceReward, but not set")]
    [InlineData("HealthRagdollController: { explosionFromTransform: ^. }",
        "case.yaml:1: ragDollController: required by HealthRagdollController, but not set")]
    [InlineData("CharacterStickInput: {}, CharacterMover: { characterMoverData: {} }",
        "case.yaml:1: characterInputData: required by CharacterStickInput, but not set")]
    [InlineData("Health: {}",
        "case.yaml:1: healthData: required by Health without a customStartHp above 0, but not set")]
    [InlineData("TweenedProgressBar: { background: ^., instantProgress: ^Trail }",
        "case.yaml:1: tweenedProgress: required by TweenedProgressBar, but not set")]
    [InlineData("TweenedProgressBar: { instantProgress: ^Trail, tweenedProgress: ^Fill }",
        "case.yaml:1: background: required by TweenedProgressBar, but not set")]
    [InlineData("TweenedProgressBar: { background: ^., instantProgress: ^Trail, tweenedProgress: ^Fill }", "")]
    [InlineData("HitEffectsUI: {}", "case.yaml:1: hitEffects: required by HitEffectsUI, but not set")]
    [InlineData("Health: { customStartHp: 40 }", "")]
    [InlineData("Health: { healthData: { type: HealthData, startHp: 40 } }", "")]
    [InlineData("EnemiesUI: { enemiesText: ^. }, Label: {}", "")]
    public void APartLeftWithoutWhatItUsesIsAFaultOfItsLine(string components, string expected)
    {
        using var host = new TestHost();
        WriteReward(host);
        host.Write("damage", "{ type: DamageUpgradeData, upgradeLevels: [[0, 10]] }");
        host.Write("case", $"{{ rect: {{}}, components: {{ {components} }}, children: {{ Trail: {{ rect: {{}}, " +
            "components: { Image: {} } }, Fill: { rect: {}, components: { Image: {} } } } }");

        // Only the member in question is left out, whatever else a bare part lacks.
        string faults = TestHost.CheckedFaultsOf("case.yaml");
        if (expected == "")
            Assert.Equal("", faults);
        else
            Assert.Contains(expected, faults.Split('\n'));
    }

    // Each passed the check, and then every kill of the enemy was counted twice, or paid its coins twice into the
    // save: a part copied under a label. Two emitters that pay different rewards may be meant.
    [Theory]
    [InlineData("EnemyController#again: { target: ^. }", "case.yaml:5: EnemyController#again: expected one " +
        "EnemyController on 'case', found another before it: each kill of the enemy would be counted twice")]
    [InlineData("EnemyRewardEmitter#again: { enemyRewardEmitterData: reward, spawnerTransform: ^., " +
        "totalSpawnerTransform: ^. }", "case.yaml:5: enemyRewardEmitterData: expected a reward of its own, found " +
        "'reward', which another emitter before it on 'case' pays: each kill would pay it twice, and the save would " +
        "keep the coins")]
    [InlineData("EnemyRewardEmitter#again: { enemyRewardEmitterData: { inherits: reward, rewardsCount: 2 }, " +
        "spawnerTransform: ^., totalSpawnerTransform: ^. }", "")]
    public void ASecondCopyOfAnEnemysPartIsAFaultOfItsLine(string added, string expected)
    {
        using var host = new TestHost();
        WriteReward(host);
        host.Write("case", $$"""
            components:
              EnemyController: { target: ^. }
              EnemyRewardEmitter: { enemyRewardEmitterData: reward, spawnerTransform: ^., totalSpawnerTransform: ^. }
              Health: { customStartHp: 40 }
              {{added}}
            """);

        Assert.Equal(expected, TestHost.CheckedFaultsOf("case.yaml"));
    }

    // Each entry was blanked with null and passed the check: a death that met one in the parts to remove or the
    // renderers to paint failed before the level counted it, so that the exit waited for ever, an enemy with one
    // among its states failed on every frame, and an exit with one among its markers or smokes failed as the level
    // started, and never let the player leave.
    [Theory]
    [InlineData("HealthRagdollController: { explosionFromTransform: ^., toRemoveComponents: [^:RigidBody,\n    null] }",
        "case.yaml:4: toRemoveComponents: expected a part to remove at death, found none: each death would fail with " +
        "an error, and the exit would wait for the enemy for ever")]
    [InlineData("HealthRagdollController: { explosionFromTransform: ^., characterRenderers: [null,\n    ^Body] }",
        "case.yaml:3: characterRenderers: expected a renderer to paint with the death material, found none: each " +
        "death would fail with an error, and the exit would wait for the enemy for ever")]
    [InlineData("EnemyAI: { parralelStates: [punch,\n    null] }",
        "case.yaml:4: parralelStates: expected a state of the enemy, found none: the enemy would fail with an error " +
        "on every frame")]
    [InlineData("EndGameTrigger: { toActivateWhenCanFinish: [^Body,\n    null], smokes: [null] }",
        "case.yaml:4: toActivateWhenCanFinish: expected a marker to show as the exit opens, found none: the exit " +
        "would fail with an error as the level starts, and the level could never be left\n" +
        "case.yaml:4: smokes: expected a smoke to start as the exit opens, found none: the exit would fail with an " +
        "error as the level starts, and the level could never be left")]
    [InlineData("EndGameTrigger: { toActivateWhenCanFinish: [^Body] }", "")]
    [InlineData("HealthRagdollController: { explosionFromTransform: ^., toRemoveComponents: [^:RigidBody],\n    " +
        "characterRenderers: [^Body] }", "")]
    [InlineData("HealthRagdollController: { explosionFromTransform: ^. }", "")]
    [InlineData("EnemyAI: { parralelStates: [punch] }", "")]
    public void ANullAmongThePartsOrStatesThatAPartUsesIsAFaultOfItsLine(string component, string expected)
    {
        using var host = new TestHost();
        host.Write("punch", "{ type: MeleeAttackState, attackRange: 2 }");
        host.Write("case", $$"""
            components:
              RagDollController: {}
              {{component}}
              RigidBody: {}
            children:
              Body: { components: { MeshRenderer: {} } }
            """);

        // A bare part lacks more than this; only the blanked entry is in question.
        string faults = TestHost.CheckedFaultsOf("case.yaml");
        Assert.Equal(expected, string.Join('\n', faults.Split('\n').Where(fault => fault.Contains("found none"))));
    }

    // A "+ N" label that had lost the part that its clip fades passed the check, and play logged it, with a trace, at
    // every reward; so would the exit, in every level, for a helicopter whose approach names a part it lacks.
    [Theory]
    [InlineData("ResourceRewardTotal: { totalText: ^Total, animation: ^., animationClip: clip }",
        "Total: { rect: {}, components: { Label: {} } }",
        "case.yaml:1: animationClip: Clip clip finds no alpha at 'Total' under case")]
    [InlineData("ResourceRewardTotal: { totalText: ^Total, animation: ^., animationClip: clip }",
        "Total: { rect: {}, components: { CanvasGroup: {}, Label: {} } }", "")]
    [InlineData("EndGameTrigger: { helicopter: ^Helicopter, animation: ^., animationClip: clip, endTrigger: ^Zone }",
        "Helicopter: { components: { Helicopter: {} } }, Zone: { components: { BoxCollider: { isTrigger: true }, " +
        "TriggerForwarder: {} } }",
        "case.yaml:1: animationClip: Clip clip finds no alpha at 'Total' under case")]
    public void AClipThatAPartGivesItsPlayerIsAFaultOfThePartIfItMovesNothing(
        string part, string children, string expected)
    {
        using var host = new TestHost();
        host.Write("clip", "{ type: AnimationClip, tracks: { Total: { alpha: [[0, 1], [1, 0]] } } }");
        host.Write("case", $"{{ rect: {{}}, components: {{ ClipPlayer: {{}}, {part} }}, children: {{ {children} }} }}");

        // A bare helicopter lacks more than that.
        string faults = TestHost.CheckedFaultsOf("case.yaml");
        if (expected == "")
            Assert.Equal("", faults);
        else
            Assert.Contains(expected, faults.Split('\n'));
    }

    // A reward of coins that an enemy's emitter pays, with the templates that show it.
    private static void WriteReward(TestHost host)
    {
        host.Write("coins", "{ type: ResourceRewardData, template: coin }");
        host.Write("coin", "components: { ResourceReward: { resourceRewardData: coins }, RigidBody: {} }");
        host.Write("reward", """
            { type: EnemyRewardEmitterData, resourceRewardData: coins, resourceRewardTotalTemplate: total,
              coinsLevelProgressionScale: { type: LevelProgressionScale, coefs: [1] } }
            """);
        host.Write("total", "components: { ResourceRewardTotal: {} }");
    }
}
