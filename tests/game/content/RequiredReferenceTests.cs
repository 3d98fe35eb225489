namespace Airlift.Game.Tests;

public sealed class RequiredReferenceTests
{
    // With everything missing, the first message is the one that the component's own checks always gave first.
    [Theory]
    [InlineData(typeof(ProjectileWeaponController), "Missing _projectilesSpawnTransform")]
    [InlineData(typeof(MeleeWeaponController), "Missing _weaponData")]
    [InlineData(typeof(CharacterMover), "Missing _characterMoverData")]
    [InlineData(typeof(PlayerAutoShooter), "Missing _weaponController")]
    [InlineData(typeof(SightRenderer), "Missing meshFilter")]
    public void AComponentCreatedWithNothingNamesWhatItChecksFirst(Type type, string message)
    {
        using var host = new TestHost();

        new SceneObject("Bare").AddComponent(type);

        Assert.Contains($".OnCreate: ArgumentException: {message}", host.TakeErrors()[0], StringComparison.Ordinal);
    }
}
