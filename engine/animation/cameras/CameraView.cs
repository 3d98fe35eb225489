namespace Airlift.Engine;

/// <summary>Where a camera stands, where it looks and how much it sees.</summary>
internal readonly record struct CameraView(
    Vector3 Position, Quaternion Rotation, float FieldOfView, float MinimumAspect)
{
    public static CameraView Lerp(in CameraView from, in CameraView to, float share) => new(
        Vector3.Lerp(from.Position, to.Position, share),
        Quaternion.Slerp(from.Rotation, to.Rotation, share),
        float.Lerp(from.FieldOfView, to.FieldOfView, share),
        float.Lerp(from.MinimumAspect, to.MinimumAspect, share));
}
