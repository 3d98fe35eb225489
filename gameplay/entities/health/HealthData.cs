namespace Airlift.Gameplay;

/// <summary>The hit points that a kind of character starts with.</summary>
public class HealthData : DataAsset
{
    [Authored(Min = 1)] private int startHp = 100;

    public virtual int StartHp => startHp;
}
