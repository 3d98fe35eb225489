/*
 * Creates components in code, without content, and checks what their creation reports: which
 * missing reference is named first, what still gets done despite one, and what is not asked for.
 * Apart from the coin's test, each adds the component to an inactive SceneObject, fills its
 * injected members with GiveSharedAssets and only then activates it, which runs the creation. The
 * errors end up in the TestHost, where TakeErrors fetches them.
 */
using Quintor.Runtime.GameFlow;

namespace Airlift.Game.Tests;

public sealed class RequiredReferenceTests
{
    /// <summary>
    /// Holds the name of the object that the test makes, so "Bare" has to change in both places.
    /// </summary>
    private const string NoEntity = "EntityBehavior Bare => parent entity not found";

    // With everything missing, the first message is the one that the component's own checks always gave first. A part
    // of a character names its missing entity before anything that it lacks itself.
    [Theory]
    [InlineData(typeof(ProjectileWeaponController), false, "Missing _projectilesSpawnTransform")]
    [InlineData(typeof(MeleeWeaponController), false, "Missing _weaponData")]
    [InlineData(typeof(SightRenderer), false, "Missing meshFilter")]
    [InlineData(typeof(RemainingEnemiesInfosUI), false, "missing _text")]
    [InlineData(typeof(CharacterMover), false, NoEntity)]
    [InlineData(typeof(PlayerController), false, NoEntity)]
    [InlineData(typeof(CharacterAnimator), false, NoEntity)]
    [InlineData(typeof(CharacterMover), true, "Missing _characterMoverData")]
    [InlineData(typeof(PlayerAutoShooter), true, "Missing _weaponController")]
    [InlineData(typeof(CharacterAnimator), true, "Missing _animator")]
    [InlineData(typeof(StylishRotator), true, "Missing _stylishRotatorData")]
    [InlineData(typeof(WeaponFollowerController), true, "Missing _weaponFollow")]
    [InlineData(typeof(HealthRagdollController), true, "Missing _explosionFromTransform")]
    [InlineData(typeof(CamAutoShooterController), true, "Missing _camTargetTransform")]
    [InlineData(typeof(EnemyController), true, "Missing _target")]
    [InlineData(typeof(EnemyShootFeedbackUI), true, "Missing _castingFeedback")]
    [InlineData(typeof(PlayerController), true, "Missing _target")]
    public void AComponentCreatedWithNothingNamesWhatItChecksFirst(Type type, bool inEntity, string message)
    {
        using var host = new TestHost();
        var bare = new SceneObject("Bare");
        // Must come before AddComponent: on an active object the creation would run at once,
        // before the members below are set.
        bare.SetActive(false);
        var component = bare.AddComponent(type);
        GiveSharedAssets(component);
        if (inEntity)
        {
            // Without an entity, its absence would be the first message and hide the one under
            // test. Single throws if the member is renamed.
            AuthoredMember.Of(typeof(EntityBehavior)).Single(member => member.Name == "_entity")
                .Set(component, bare.AddComponent<Entity>());
        }

        bare.SetActive(true);
        bare.Destroy();
        host.Step();

        // Only the first error counts, as destroying the object and stepping may add others after
        // it.
        Assert.Contains($".OnCreate: ArgumentException: {message}", host.TakeErrors()[0], StringComparison.Ordinal);
    }

    [Fact]
    public void TheLevelLoaderSetsTheFrameRateEvenWithoutItsLoadingState()
    {
        using var host = new TestHost();
        // Starts at a value other than 60, so that only the loader can have set the 60 expected
        // below.
        GameHost.Current.TargetFrameRate = 30;

        var loader = new SceneObject("Loader");
        loader.SetActive(false);
        GiveSharedAssets(loader.AddComponent<LevelSceneLoaderController>());

        loader.SetActive(true);

        Assert.Equal(60, GameHost.Current.TargetFrameRate);
        Assert.Contains("ArgumentException: Missing playGameState", Assert.Single(host.TakeErrors()));
    }

    [Fact]
    public void ACoinWithoutItsCurrencyStillKeepsItsFirstScaleToGoBackTo()
    {
        using var host = new TestHost();
        var coin = new SceneObject("Coin");
        coin.Transform.LocalScale = new Vector3(2f, 2f, 2f);

        // The coin is active, so its creation runs inside this call and meets the scale of 2. The
        // scale then drops to 1, and ResetScale has to bring back 2 although the creation failed.
        var reward = coin.AddComponent<ResourceReward>();
        coin.Transform.LocalScale = Vector3.One;
        reward.ResetScale();

        Assert.Contains("ArgumentException: Missing _resourceRewardData", Assert.Single(host.TakeErrors()));
        Assert.Equal(new Vector3(2f, 2f, 2f), coin.Transform.LocalScale);
        coin.SetActive(false);
        host.TakeErrors();
    }

    // Content has to give these, but their components have always been made without them.
    [Theory]
    [InlineData(typeof(LevelLoadingEndManager))]
    [InlineData(typeof(GameFlowUiPanel))]
    public void WhatOnlyContentMustGiveIsNotAskedAtCreation(Type type)
    {
        using var host = new TestHost();

        var made = new SceneObject("Made");
        made.SetActive(false);
        GiveSharedAssets(made.AddComponent(type));

        made.SetActive(true);

        Assert.Empty(host.TakeErrors());
    }

    // What content would have given the component's injected members.
    private static void GiveSharedAssets(Component component)
    {
        // The type of a member is known only at run time, so the generic method is closed over it
        // by reflection. It is static and takes no arguments, hence the two nulls.
        var shared = typeof(Content).GetMethod(nameof(Content.Shared))!;
        foreach (var member in AuthoredMember.Of(component.GetType()))
        {
            // Members without the attribute stay unset, which leaves them for the creation checks
            // to find missing.
            if (member.Info.IsDefined(typeof(InjectedAttribute), inherit: true))
                member.Set(component, shared.MakeGenericMethod(member.Type).Invoke(null, null));
        }
    }
}
