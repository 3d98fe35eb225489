namespace Airlift.Engine;

/// <summary>One animated property of one component, and the value it had before any clip moved it.</summary>
internal sealed class PoseChannel(Component target, AnimatedProperty property)
{
    public Component Target => target;

    public AnimatedProperty Property => property;

    public Vector4 Rest { get; } = property.Read(target);

    /// <summary>1 for each float that some track drives; scripts keep control of the others.</summary>
    public Vector4 Axes { get; set; }

    public Vector4 Read() => target.IsDestroyed ? Rest : property.Read(target);

    public void Write(Vector4 value)
    {
        if (target.IsDestroyed)
            return;

        // Euler angles do not survive a round trip through a quaternion, so a rotation is always written whole.
        if (Axes != Vector4.One && property != AnimatedProperty.Rotation)
            value = Vector4.Lerp(property.Read(target), value, Axes);

        property.Write(target, value);
    }
}
