namespace Airlift.Engine;

/// <summary>A capsule along the Y axis of its transform.</summary>
public sealed class CapsuleCollider : Collider
{
    [Authored] private float _radius = 0.5f;
    [Authored] private float _height = 2;

    public float Radius
    {
        get => _radius;
        set => Reshape(ref _radius, value);
    }

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get => _height;
        set => Reshape(ref _height, value);
    }

    private protected override RoundedBox ShapeAt(Vector3 scale)
    {
        float radius = _radius * Math.Max(scale.X, scale.Z);
        return new RoundedBox(Axis.Up * Math.Max(_height * scale.Y / 2 - radius, 0), radius);
    }
}
