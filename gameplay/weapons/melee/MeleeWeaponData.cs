namespace Airlift.Gameplay;

/// <summary>The tuning of a <see cref="MeleeWeapon"/>.</summary>
[Authored]
public class MeleeWeaponData : AWeaponData
{
    [Authored(Min = 0)]
    public float attackRange = 2f;
    [Authored(Min = 0)]
    public float attackDuration = 0.5f;

    /// <summary>The fraction of the attack after which the blow lands.</summary>
    [Authored(Min = 0, Max = 1)]
    public float hitTimeCoef = 0.5f;

    public override float Range => attackRange;

    public override float Duration => attackDuration;
}
