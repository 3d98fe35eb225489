namespace Airlift.Game;

/// <summary>The tuning of the player's auto-shooter.</summary>
[Authored]
public sealed class PlayerAutoShooterData : AutoShooterData
{
    /// <summary>The distance up to which a target, once chosen, is still aimed at.</summary>
    [Authored(Min = 0)]
    public float maxRange;
}
