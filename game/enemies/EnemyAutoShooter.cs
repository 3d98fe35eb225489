namespace Airlift.Game;

/// <summary>An enemy's aim at the player. It runs only while a <see cref="WeaponAttackState"/> drives it.</summary>
public class EnemyAutoShooter : AGenericProjectileAutoShooter<PlayerRuntimeSet, PlayerController, AutoShooterData>
{
    [Inject] private PlayerRuntimeSet _playerRuntimeSet = null!;

    protected override PlayerRuntimeSet OpponentRuntimeSet => _playerRuntimeSet;
}

/// <summary>The aim of the hovering gunner.</summary>
public sealed class JetGunnerAutoShooter : EnemyAutoShooter;
