namespace Airlift.Engine;

/// <summary>What a camera shows where there is nothing to see.</summary>
public enum CameraBackground
{
    /// <summary>The sky, with the light, shadows and fog of the scene's <see cref="Atmosphere"/>.</summary>
    Sky,

    /// <summary>Its background colour, with plain daylight on what it sees.</summary>
    SolidColor,
}

/// <summary>The extra pictures that a camera is asked to keep for its effects.</summary>
[Flags]
public enum DepthTextureMode
{
    None = 0,
    Depth = 1,
}
