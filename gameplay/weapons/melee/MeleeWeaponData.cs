namespace Airlift.Gameplay;

/// <summary>The tuning of a <see cref="MeleeWeapon"/>.</summary>
[Authored]
public class MeleeWeaponData : AWeaponData
{
    public float attackRange = 2f;
    public float attackDuration = 0.5f;

    /// <summary>The fraction of the attack after which the blow lands.</summary>
    public float hitTimeCoef = 0.5f;

    public override float Range => attackRange;

    public override float Duration => attackDuration;
}
