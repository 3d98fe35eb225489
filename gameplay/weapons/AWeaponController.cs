namespace Airlift.Gameplay;

/// <summary>The handle by which a character's other parts use its weapon, whatever its kind.</summary>
public abstract class AWeaponController : SceneBehaviour
{
    public abstract bool CanAttack { get; }

    public abstract void Attack();

    public abstract void SetTarget(Health? target);
}
