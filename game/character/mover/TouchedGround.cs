namespace Airlift.Game;

/// <summary>A ground that a character touches, and the geometry of its top face.</summary>
internal readonly record struct TouchedGround(BoxCollider Box, bool CanTraverse)
{
    // Closes the hairline between two grounds that are laid end to end.
    private const float SeamWidth = 0.05f;

    public Plane Top
    {
        get
        {
            var transform = Box.Transform;
            var normal = Vector3.Cross(transform.Forward, Axis.Right);
            float halfHeight = transform.WorldScale.Y * Box.Size.Y * 0.5f;
            return new Plane(normal, -Vector3.Dot(normal, transform.PointToWorld(Box.Center)) - halfHeight);
        }
    }

    /// <summary>The ground of a contact, when its collider is a box: the only shape whose top face is known.</summary>
    public static bool TryOf(Contact contact, out TouchedGround ground)
    {
        if (contact.Collider is not BoxCollider box)
        {
            ground = default;
            return false;
        }

        ground = new(box, box.GetComponent<GroundPlatform>() is { CanTraverse: true });
        return true;
    }

    /// <summary>How far straight up the top face is from a point: 0 or less when the point is not under it.</summary>
    public float HeightAbove(Vector3 point)
    {
        var top = Top;
        float height = -top.DistanceTo(point) / top.Normal.Y;
        var transform = Box.Transform;
        float along = Vector3.Dot(point + Axis.Up * height - transform.PointToWorld(Box.Center), transform.Forward);
        return Math.Abs(along) <= transform.WorldScale.Z * Box.Size.Z * 0.5f + SeamWidth ? height : 0;
    }
}
