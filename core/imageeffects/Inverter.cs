namespace Airlift.Core;

/// <summary>Inverts the colours of the picture in a circle that grows from a point.</summary>
[Authored]
public sealed class Inverter : AImageEffect
{
    public float Progress;
    public Vector2 Center;

    protected override void SetProperties()
    {
        material.SetFloat("_Progress", Progress);
        material.SetFloat("_screenW", Screen.Width);
        material.SetFloat("_screenH", Screen.Height);
        material.SetFloat("_centerX", Center.X);
        material.SetFloat("_centerY", Center.Y);
    }
}
