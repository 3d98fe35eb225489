namespace Airlift.Engine;

/// <summary>The keys of one track, turned into cubic segments that are cheap to sample.</summary>
internal sealed class KeyframeCurve
{
    private readonly Segment[] _segments;

    /// <summary>The loop's length when the time before the first key is the end of the closing segment, else 0.</summary>
    private readonly float _wrap;

    /// <param name="loopLength">The length of a looping clip, or 0.</param>
    public KeyframeCurve(Keyframe[] keys, KeyEasing easing, float loopLength)
    {
        // A loop closes by itself, so that its first key need not be written twice. It closes on that key one loop
        // later: a track whose keys start late runs behind the others, and keeps its pace across the seam.
        if (keys[^1].Time < loopLength)
        {
            keys = [.. keys, new Keyframe(keys[0].Time + loopLength, keys[0].Value)];
            _wrap = loopLength;
        }

        _segments = new Segment[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var key = keys[i];
            easing = key.Easing ?? easing;
            _segments[i] = new Segment(key.Time, key.Value);
            if (i == keys.Length - 1 || easing == KeyEasing.Stepped)
                continue;

            float span = keys[i + 1].Time - key.Time;
            var slope = Slope(keys, i);
            var entry = easing == KeyEasing.Smooth ? Tangent(keys, i, loopLength > 0) : slope;
            var exit = easing == KeyEasing.Smooth ? Tangent(keys, i + 1, loopLength > 0) : slope;
            _segments[i] = new Segment(
                key.Time,
                key.Value,
                entry,
                (3 * slope - 2 * entry - exit) / span,
                (entry + exit - 2 * slope) / (span * span));
        }
    }

    public Vector4 Sample(float time)
    {
        if (time < _segments[0].Start)
            time += _wrap;

        int index = _segments.Length - 1;
        while (index > 0 && _segments[index].Start > time)
            index--;

        ref readonly var segment = ref _segments[index];
        float t = MathF.Max(0, time - segment.Start);
        return segment.Constant + (segment.Linear + (segment.Square + segment.Cube * t) * t) * t;
    }

    private static Vector4 Slope(Keyframe[] keys, int from) =>
        (keys[from + 1].Value - keys[from].Value) / (keys[from + 1].Time - keys[from].Time);

    // The harmonic mean of the two slopes never overshoots: an opacity stays within 0..1 and a held pose holds.
    private static Vector4 Tangent(Keyframe[] keys, int index, bool loops)
    {
        bool isEnd = index == 0 || index == keys.Length - 1;
        if (isEnd && !loops)
            return Vector4.Zero;

        var before = Slope(keys, isEnd ? keys.Length - 2 : index - 1);
        var after = Slope(keys, isEnd ? 0 : index);
        var product = before * after;
        var keepsDirection = Vector4.GreaterThan(product, Vector4.Zero);
        return Vector4.ConditionalSelect(keepsDirection, 2 * product / (before + after), Vector4.Zero);
    }

    private readonly record struct Segment(
        float Start, Vector4 Constant, Vector4 Linear = default, Vector4 Square = default, Vector4 Cube = default);
}
