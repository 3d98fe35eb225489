namespace Airlift.Engine;

/// <summary>A gradient from the horizon upwards, with a glowing sun or moon and perhaps stars.</summary>
[Authored]
public sealed class Sky
{
    public Color Top = new(0.24f, 0.55f, 0.95f);
    public Color Middle = new(0.48f, 0.76f, 1);
    public Color Horizon = new(0.8f, 0.9f, 0.98f);

    /// <summary>The elevation at which the gradient leaves the horizon's colour.</summary>
    public float HorizonAngle;

    /// <summary>The elevation at which the gradient reaches the top's colour.</summary>
    public float TopAngle = 10;

    /// <summary>Points at the disc. The light itself flatters most when it comes from behind the camera.</summary>
    public Vector3 DiscDirection = new(-1, 0.07f, 0.3f);

    public Color DiscColor = new(1, 0.98f, 0.88f);

    /// <summary>Its radius as an angle; 0 for none.</summary>
    public float DiscAngle = 2;

    /// <summary>Its alpha is the strength of the glow around the disc.</summary>
    public Color GlowColor = new(1, 0.9f, 0.55f, 0.9f);

    public float GlowAngle = 7;

    /// <summary>The brightness of the stars, from 0 to 1.</summary>
    public float Stars;
}
