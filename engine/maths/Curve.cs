namespace Airlift.Engine;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float SlopeIn = 0f, float SlopeOut = 0f);

/// <summary>A value over time, through keys in order of time. It holds its end values and never changes.</summary>
public sealed class Curve(params ReadOnlySpan<CurveKey> keys)
{
    private readonly CurveKey[] _keys = keys.ToArray();

    /// <summary>Zero everywhere.</summary>
    public static Curve Empty { get; } = new();

    /// <summary>Straight lines through (time, value) points.</summary>
    public static Curve Linear(params ReadOnlySpan<Vector2> points)
    {
        var keys = new CurveKey[points.Length];
        for (int i = 0; i < keys.Length; i++)
            keys[i] = new CurveKey(points[i].X, points[i].Y, Slope(points, i - 1), Slope(points, i));
        return new Curve(keys);
    }

    /// <summary>A curve through (time, value) points that never overshoots them. Two points give a line.</summary>
    public static Curve Smooth(params ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3)
            return Linear(points);

        var slopes = new float[points.Length];
        for (int i = 1; i < slopes.Length - 1; i++)
        {
            var (before, after) = (Slope(points, i - 1), Slope(points, i));
            slopes[i] = before * after > 0f ? 2f * before * after / (before + after) : 0f;
        }

        // These end slopes make the outer pieces parabolas, so three points give a true arc.
        slopes[0] = 2f * Slope(points, 0) - slopes[1];
        slopes[^1] = 2f * Slope(points, points.Length - 2) - slopes[^2];

        var keys = new CurveKey[points.Length];
        for (int i = 0; i < keys.Length; i++)
            keys[i] = new CurveKey(points[i].X, points[i].Y, slopes[i], slopes[i]);
        return new Curve(keys);
    }

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0f;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;
        if (time <= _keys[0].Time || float.IsNaN(time))
            return _keys[0].Value;

        int next = 1;
        while (_keys[next].Time <= time)
            next++;

        var (from, to) = (_keys[next - 1], _keys[next]);
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1f - t;
        return Maths.LerpUnclamped(from.Value, to.Value, t * t * (3f - 2f * t))
            + span * t * rest * (from.SlopeOut * rest - to.SlopeIn * t);
    }

    private static float Slope(ReadOnlySpan<Vector2> points, int from)
    {
        if (from < 0 || from + 1 >= points.Length)
            return 0f;

        var step = points[from + 1] - points[from];
        return step.X > 0f ? step.Y / step.X : 0f;
    }
}
