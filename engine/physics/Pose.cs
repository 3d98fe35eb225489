namespace Airlift.Engine;

/// <summary>A transform's position and rotation within its parent.</summary>
internal record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Of(Transform transform) => new(transform.LocalPosition, transform.LocalRotation);
}
