/*
 * Copies its public fields to the shader each time AImageEffect is about to blit, so a field
 * changed between two pictures takes effect in the later one without further calls.
 */
namespace Tools.Fx;

/// <summary>Displaces the picture by a mask texture.</summary>
[Authored]
public sealed class Deform : AImageEffect
{
    public float Progress;
    public float Force;
    public float Gradient = 1;
    public Vector2 Offset;
    public Vector2 Scale = Vector2.One;
    public Texture? Mask;

    protected override void SetProperties()
    {
        material.SetFloat("_Gradient", Gradient);
        material.SetFloat("_Force", Force);
        material.SetFloat("_Progress", Progress);
        SetVector("_Offset", Offset);
        SetVector("_Scale", Scale);
        material.SetTexture("_DeformTexture", Mask);
    }
}
