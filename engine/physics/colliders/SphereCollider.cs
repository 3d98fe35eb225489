namespace Airlift.Engine;

/// <summary>A sphere that grows with the largest scale of its transform.</summary>
public sealed class SphereCollider : Collider
{
    [Authored(Min = 0)] private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => Reshape(ref _radius, value);
    }

    private protected override RoundedBox ShapeAt(Vector3 scale) =>
        new(Vector3.Zero, _radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z)));
}
