namespace Airlift.Game;

/// <summary>The tuning of an auto-shooter.</summary>
[Authored]
public class AutoShooterData : DataAsset
{
    /// <summary>The greatest distance at which an opponent is chosen and shot at.</summary>
    [Authored(Min = 0)]
    public float range = 10f;
}
