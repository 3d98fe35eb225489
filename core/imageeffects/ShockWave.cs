namespace Tools.Fx;

/// <summary>A ring that spreads from a point of the screen and bends the picture as it passes.</summary>
[Authored]
public sealed class ShockWave : AImageEffect
{
    public float Progress;
    public float WaveWidth = 0.1f;
    public float Force = 0.1f;
    public Vector2 Origin;

    protected override void SetProperties()
    {
        material.SetFloat("_Progress", Progress);
        material.SetFloat("_Width", WaveWidth);
        material.SetFloat("_Force", Force);
        SetVector("_Origin", Origin);
    }
}
