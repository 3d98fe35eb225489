namespace Airlift.Engine;

/// <summary>A box that turns and scales with its transform.</summary>
public sealed class BoxCollider : Collider
{
    [Authored(Min = 0)] private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set => Reshape(ref _size, value);
    }

    private protected override RoundedBox ShapeAt(Vector3 scale) => new(Vector3.Abs(_size) * scale / 2, 0);
}
