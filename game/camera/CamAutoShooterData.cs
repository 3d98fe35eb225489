namespace Airlift.Game;

/// <summary>The tuning of a <see cref="CamAutoShooterController"/>.</summary>
[Authored]
public sealed class CamAutoShooterData : DataAsset
{
    /// <summary>How fast the aim point moves to its goal.</summary>
    public float targetSwitchForce = 5f;

    /// <summary>Seconds after a turn before the aim point swings to the new side.</summary>
    [Authored(Min = 0)]
    public float noTargetDelay = 1f;

    /// <summary>How fast the field of view moves to its goal.</summary>
    public float dezoomForce = 5f;

    public float maxDezoomCoef = 1.5f;
}
