/*
 * Creates a particle in world space by drawing its start and heading in the emitter's own space,
 * then applying the emitter's transform. Launch picks both according to the emitter's shape, with
 * Around and Across supplying random directions about a unit axis. Age is left at 0, the start of
 * life.
 */
namespace Airlift.Engine;

/// <summary>Draws a new particle from the ranges and the shape of a style.</summary>
internal static class ParticleBirth
{
    public static Particle Create(ParticleStyle style, Transform emitter, Random random)
    {
        var (position, heading) = Launch(style, random);
        var velocity = heading * style.Speed.Draw(random);
        // Only the X scale counts, without its sign, so a mirrored emitter yields neither negative
        // sizes nor reversed speeds.
        float scale = MathF.Abs(emitter.WorldScale.X);
        return new Particle
        {
            Position = emitter.PointToWorld(position),
            Velocity = emitter.Rotation.Rotate(velocity) * scale,
            SpinAxis = Around(Axis.Up, 180, random),
            Tint = Ramp.At(style.Colors, random.NextSingle()),
            Size = style.Size.Draw(random) * scale,
            Angle = random.NextSingle() * 360,
            Spin = style.Spin.Draw(random),
            Lifetime = MathF.Max(style.Lifetime.Draw(random), 0.001f),
        };
    }

    private static (Vector3 Position, Vector3 Heading) Launch(ParticleStyle style, Random random)
    {
        var axis = style.Direction.Normalized();
        switch (style.Shape)
        {
            case EmitterShape.Cone:
                // The square root spreads the starts evenly over the disc: a quarter of the draws
                // fall within half the radius, which holds a quarter of the area.
                var onDisc = Across(axis, random) * MathF.Sqrt(random.NextSingle());
                return (onDisc * style.Radius, Around(axis, style.Angle, random));
            case EmitterShape.Box:
                var inCube = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle());
                return ((inCube - new Vector3(0.5f)) * style.Box, Around(axis, style.Angle, random));
            case EmitterShape.Ring:
                var spoke = Across(axis, random);
                return (spoke * style.Radius, spoke);
            default:
                var outwards = Around(axis, 180, random);
                // The cube root does the same for a ball, where half the radius holds an eighth of
                // the volume.
                return (outwards * style.Radius * MathF.Cbrt(random.NextSingle()), outwards);
        }
    }

    /// <summary>A direction within so many degrees of an axis, spread evenly over that cap of the sphere.</summary>
    private static Vector3 Around(Vector3 axis, float degrees, Random random)
    {
        // Equal heights on a sphere have equal areas, so the cosine is drawn evenly, not the
        // angle. For 60 degrees it runs from 1 to 0.5.
        float along = float.Lerp(1, float.CosPi(degrees / 180), random.NextSingle());
        return axis * along + Across(axis, random) * MathF.Sqrt(MathF.Max(0, 1 - along * along));
    }

    private static Vector3 Across(Vector3 axis, Random random)
    {
        // A cross product with a nearly parallel vector would almost vanish, so a steep axis is
        // crossed with Right instead of Up.
        var side = Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Axis.Up : Axis.Right).Normalized();
        var (sine, cosine) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        return side * cosine + Vector3.Cross(axis, side) * sine;
    }
}
