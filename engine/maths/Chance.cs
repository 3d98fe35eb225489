namespace Airlift.Engine;

/// <summary>The run's random numbers, from the host's seed. Main thread only.</summary>
public static class Chance
{
    /// <summary>From 0 up to 1.</summary>
    public static float Value => Generator.NextSingle();

    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (point.LengthSquared() <= 1f)
                    return point;
            }
        }
    }

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = float.SinCosPi(Range(0f, 2f));
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    private static Random Generator => PerRun<State>.Value.Generator;

    public static float Range(float min, float max) => Maths.LerpUnclamped(min, max, Value);

    /// <summary>Includes the first bound and excludes the second, whichever is larger, unless they are equal.</summary>
    public static int Range(int from, int until) =>
        from <= until ? Generator.Next(from, until) : Generator.Next(until, from) + 1;

    /// <summary>A generator of its own, seeded from the run's rather than from the clock.</summary>
    public static Random NewGenerator() => new(Generator.Next());

    private sealed class State
    {
        public Random Generator { get; } = new(GameHost.Current.Options.Seed);
    }
}
