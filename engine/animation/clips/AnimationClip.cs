namespace Airlift.Engine;

/// <summary>Keyframed properties of a hierarchy, by object and then by property.</summary>
public sealed class AnimationClip : DataAsset
{
    [Authored(Min = 0)] private float _length;
    [Authored] private bool _loop;
    [Authored] private KeyEasing _easing;
    [Authored] private Dictionary<string, Dictionary<string, Keyframe[]>> _tracks = [];

    private AnimationTrack[]? _compiled;

    /// <summary>Seconds: as authored, or else up to the last key.</summary>
    public float Length
    {
        get
        {
            _compiled ??= Compile();
            return _length;
        }
    }

    public bool Loops => _loop;

    internal AnimationTrack[] Tracks => _compiled ??= Compile();

    // Compiling here makes a faulty clip fail when it is loaded, not when it is first played.
    protected override void OnAuthored() => _compiled = Compile();

    /// <summary>Where in the clip a playhead stands that has been running for so many seconds.</summary>
    internal float TimeAt(float elapsed) =>
        _loop && Length > 0 ? Maths.Repeat(elapsed, Length) : Math.Clamp(elapsed, 0, Length);

    private AnimationTrack[] Compile()
    {
        float lastKey = 0;
        foreach (var (path, properties) in _tracks)
        {
            foreach (var (property, keys) in properties)
            {
                if (!RunForwards(keys))
                    throw new InvalidDataException($"{path} {property} of clip {Name} needs keys at rising times");

                lastKey = MathF.Max(lastKey, keys[^1].Time);
            }
        }

        if (_length <= 0)
            _length = lastKey;

        List<AnimationTrack> tracks = [];
        foreach (var (path, properties) in _tracks)
        {
            foreach (var (property, keys) in properties)
                tracks.Add(new AnimationTrack(path, property, new KeyframeCurve(keys, _easing, _loop ? _length : 0)));
        }

        return [.. tracks];
    }

    private static bool RunForwards(Keyframe[] keys)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time <= keys[i - 1].Time)
                return false;
        }

        return keys.Length > 0;
    }
}
