namespace Airlift.Game;

/// <summary>A lob. Its curves run from 0 at the launch to 1 at the target; it needs a maximum distance.</summary>
[Authored]
public sealed class CurvedProjectileData : AProjectileData
{
    // Read in every frame of the flight: without either the lob would fail where it was fired.
    [Authored(Required = true)] public Curve bendCurve = null!;
    [Authored(Required = true)] public Curve speedCurve = null!;
    public Vector3 bendAxis = Axis.Up;

    /// <summary>The height of the arc at the maximum distance. A nearer target gets a lower one.</summary>
    public float bendCurveHeight = 2;

    public float speed;
    public bool followForward = true;

    /// <exception cref="ContentException">
    /// A speed of 0 or less, as when it is left out: the lob would stay at the muzzle, or fly backwards, and never
    /// come down at its target.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        if (speed <= 0)
            throw new ContentException([StillShot(nameof(speed), speed)]);
    }
}
