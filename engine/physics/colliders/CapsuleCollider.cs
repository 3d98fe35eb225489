namespace Airlift.Engine;

/// <summary>A capsule along the Y axis of its transform.</summary>
public sealed class CapsuleCollider : Collider
{
    [Authored(Min = 0)] private float _radius = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Authored(Min = 0)] private float _height = 2;

    private protected override RoundedBox ShapeAt(Vector3 scale)
    {
        float radius = _radius * Math.Max(scale.X, scale.Z);
        return new RoundedBox(Axis.Up * Math.Max(_height * scale.Y / 2 - radius, 0), radius);
    }
}
