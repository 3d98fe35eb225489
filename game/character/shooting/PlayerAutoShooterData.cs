namespace Airlift.Game;

/// <summary>The tuning of the player's auto-shooter.</summary>
[Authored]
public sealed class PlayerAutoShooterData : AutoShooterData
{
    /// <summary>The distance up to which a target, once chosen, is still aimed at.</summary>
    [Authored(Min = 0)]
    public float maxRange;

    /// <exception cref="ContentException">
    /// The player picks no enemy at any distance: they would never shoot, and no level with an enemy could be won.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        if (range <= 0)
        {
            throw new ContentException([new ContentFault("", 0, nameof(range), FormattableString.Invariant(
                $"expected a distance above 0, found '{range}': the player would never shoot"))]);
        }
    }
}
