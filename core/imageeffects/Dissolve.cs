/*
 * Hands its fields to the shader before each blit, after deriving the mask offset from its own
 * transform.
 */
namespace Airlift.Core;

/// <summary>Eats the picture away along a mask texture that moves with the camera.</summary>
[Authored]
public sealed class Dissolve : AImageEffect
{
    public float Progress;
    public float Gradient = 1;
    public Vector2 Offset;
    public Vector2 Scale = Vector2.One;
    public Texture? DissolveMask;
    public Color DissolveColor;
    public float PerspectiveFactor = 1;

    protected override void SetProperties()
    {
        // Overwrites any Offset set elsewhere. Position (4, 2) with a factor of 0.5 gives (2, 1),
        // and a factor of 0 pins the mask.
        Offset = Transform.Position.AsVector2() * PerspectiveFactor;

        material.SetFloat("_Gradient", Gradient);
        material.SetFloat("_Progress", Progress);
        SetVector("_Offset", Offset);
        SetVector("_Scale", Scale);
        material.SetTexture("_Mask", DissolveMask);
        material.SetColor("_DissolveColor", DissolveColor);
    }
}
