namespace Airlift.Gameplay;

/// <summary>The tuning of a weapon.</summary>
public abstract class AWeaponData : DataAsset
{
    [Authored(Min = 0)] private int hitDamage = 20;

    public virtual int HitDamage => hitDamage;

    public abstract float Range { get; }

    /// <summary>The least time between two attacks.</summary>
    public abstract float Duration { get; }
}
