namespace Airlift.Game;

/// <summary>The tuning of a <see cref="StylishRotator"/>.</summary>
[Authored]
public sealed class StylishRotatorData : DataAsset
{
    /// <summary>Degrees per second.</summary>
    public float speed = 100f;

    public float recoveryLerpSpeed = 2f;

    /// <summary>One is drawn for each jump. A zero vector is a jump without a spin.</summary>
    public List<Vector3> rotationAxies = [];
}
