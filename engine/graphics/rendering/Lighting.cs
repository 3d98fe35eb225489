namespace Airlift.Engine;

/// <summary>What falls on a surface and what lies between it and the eye. The defaults make a warm afternoon.</summary>
[Authored]
public sealed class Lighting
{
    /// <summary>Points at the sun.</summary>
    public Vector3 SunDirection = new(0.55f, 0.8f, -0.45f);

    public Color SunColor = new(0.46f, 0.44f, 0.26f);

    /// <summary>The light from above, and so the colour of shadows on the ground.</summary>
    public Color SkyAmbient = new(0.66f, 0.65f, 0.8f);

    public Color GroundAmbient = new(0.58f, 0.5f, 0.52f);

    /// <summary>Added along outlines, to lift shapes off their background.</summary>
    public Color RimColor = new(0.3f, 0.3f, 0.32f);

    /// <summary>How far from the camera shadows reach. The shorter it is, the sharper they are.</summary>
    public float ShadowDistance = 30;

    /// <summary>Its alpha is how much the fog hides at its thickest.</summary>
    public Color FogColor = new(0.8f, 0.9f, 0.98f, 0.9f);

    public float FogStart = 30;
    public float FogEnd = 180;
}
