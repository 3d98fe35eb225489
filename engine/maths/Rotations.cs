namespace Airlift.Engine;

/// <summary>Quaternions from and to directions and Euler angles, which are degrees about Z, then X, then Y.</summary>
public static class Rotations
{
    private const float RoundingNoise = 1e-6f;

    public static Quaternion FromEuler(float x, float y, float z) =>
        AroundAxis(Axis.Up, y) * AroundAxis(Axis.Right, x) * AroundAxis(Axis.Forward, z);

    public static Quaternion FromEuler(Vector3 angles) => FromEuler(angles.X, angles.Y, angles.Z);

    public static Quaternion AroundAxis(Vector3 axis, float degrees)
    {
        // Working in half turns keeps 180 degrees exact; through radians its forward is (-8.7e-8, 0, -1).
        var (sin, cos) = float.SinCosPi(degrees / 360f);
        var unit = axis.Normalized();
        return unit == Vector3.Zero ? Quaternion.Identity : new Quaternion(unit * sin, cos);
    }

    public static Quaternion LookAlong(Vector3 forward) => LookAlong(forward, Axis.Up);

    /// <summary>The rotation whose forward is the direction; no rotation for a direction of zero.</summary>
    public static Quaternion LookAlong(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized();
        if (z == Vector3.Zero)
            return Quaternion.Identity;

        var x = Vector3.Cross(up, z).Normalized();
        if (x == Vector3.Zero)
            x = MathF.Abs(z.X) < 0.9f ? (Axis.Right - z * z.X).Normalized() : Vector3.Cross(Axis.Up, z).Normalized();
        var y = Vector3.Cross(z, x);

        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f));
    }

    /// <summary>Each angle lies from 0 up to 360. Looking straight up or down, the roll is 0.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        float level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        float pitch = MathF.Atan2(-m.M32, level);
        var (yaw, roll) = level > 1e-4f
            ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : (MathF.Atan2(-m.M13, m.M11), 0f);
        return new Vector3(ToDegrees(pitch), ToDegrees(yaw), ToDegrees(roll));
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>Turns a unit vector; a result along a world axis is exact, as callers compare it exactly.</summary>
    public static Vector3 Direction(this Quaternion rotation, Vector3 unit)
    {
        var turned = rotation.Rotate(unit);
        var nearest = Vector3.Round(turned) + Vector3.Zero;
        return Vector3.DistanceSquared(turned, nearest) < RoundingNoise * RoundingNoise ? nearest : turned;
    }

    private static float ToDegrees(float radians) =>
        MathF.Abs(radians) < RoundingNoise ? 0f : Maths.Repeat(radians * Maths.RadiansToDegrees, 360f);
}
