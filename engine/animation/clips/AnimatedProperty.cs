namespace Airlift.Engine;

/// <summary>Reads and writes one property of a component as four floats, without reflection or boxing.</summary>
internal sealed class AnimatedProperty(Func<Component, Vector4> read, Action<Component, Vector4> write)
{
    public static readonly AnimatedProperty Position = new(
        static target => new Vector4(target.Transform.LocalPosition, 0),
        static (target, value) => target.Transform.LocalPosition = value.AsVector3());

    public static readonly AnimatedProperty Rotation = new(
        static target => new Vector4(SmallestEuler(target.Transform.LocalRotation), 0),
        static (target, value) => target.Transform.LocalRotation = FromRadians(Vector4.DegreesToRadians(value)));

    public static readonly AnimatedProperty Scale = new(
        static target => new Vector4(target.Transform.LocalScale, 0),
        static (target, value) => target.Transform.LocalScale = value.AsVector3());

    public static readonly AnimatedProperty Active = new(
        static target => new Vector4(target.SceneObject.IsSwitchedOn ? 1 : 0),
        static (target, value) => target.SceneObject.SetActive(value.X >= 0.5f));

    public Vector4 Read(Component target) => read(target);

    public void Write(Component target, Vector4 value) => write(target, value);

    /// <summary>The change that leads from one value to another; angles take the short way round.</summary>
    public Vector4 Difference(Vector4 from, Vector4 to) => this == Rotation ? WrapAngles(to - from) : to - from;

    // Bones have no use for the exact right angles that Rotations.FromEuler pays for, and there are thousands of them.
    private static Quaternion FromRadians(Vector4 angles) =>
        Quaternion.CreateFromYawPitchRoll(angles.Y, angles.X, angles.Z);

    private static Vector4 WrapAngles(Vector4 degrees) => degrees - Vector4.Round(degrees / 360) * 360;

    // Every rotation has two Euler forms. Keys on a single axis only make sense against the one an author would write.
    private static Vector3 SmallestEuler(Quaternion rotation)
    {
        var plain = WrapAngles(new Vector4(rotation.ToEuler(), 0));
        var flipped = WrapAngles(new Vector4(180 - plain.X, plain.Y + 180, plain.Z + 180, 0));
        return (flipped.LengthSquared() < plain.LengthSquared() ? flipped : plain).AsVector3();
    }
}
