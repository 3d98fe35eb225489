namespace Airlift.Gameplay;

/// <summary>What a weapon needs to know for one attack.</summary>
public class AttackParams;

/// <summary>Whom a blow is aimed at.</summary>
public sealed class MeleeAttackParams : AttackParams
{
    public Health? target;
}

/// <summary>From where, which way and at whom a shot is fired.</summary>
public sealed class ProjectileAttackParams : AttackParams
{
    public Vector3 position;
    public Vector3 direction;
    public Health? target;
}
