namespace Airlift.Engine;

/// <summary>Plays one clip at a time on its hierarchy, in game time. The first of its clips is the default.</summary>
public sealed class ClipPlayer : AnimationBehaviour
{
    [Authored] private List<AnimationClip> _clips = [];
    [Authored] private bool _playOnEnable;

    private readonly Queue<AnimationClip> _queue = [];
    private PoseBinding? _binding;
    private BoundClip? _current;
    private Vector4[] _fadeFrom = [];
    private float _fadeSeconds;
    private float _elapsed;

    public bool IsPlaying => _current is not null;

    private protected override AnimationStage Stage => AnimationStage.Poses;

    public void AddClip(AnimationClip clip)
    {
        if (!_clips.Contains(clip))
            _clips.Add(clip);
    }

    public void Play()
    {
        if (_clips.Count > 0)
            Play(_clips[0].Name);
    }

    /// <summary>Plays a clip from its start, also when it is playing already.</summary>
    public void Play(string clipName) => CrossFade(clipName, 0);

    public void CrossFade(string clipName, float seconds)
    {
        if (Find(clipName) is not { } clip)
            return;

        _queue.Clear();
        Begin(clip, seconds);
        ApplyPose();
    }

    /// <summary>Plays a clip once those before it have played through.</summary>
    public void Queue(string clipName)
    {
        if (!IsPlaying)
            Play(clipName);
        else if (Find(clipName) is { } clip)
            _queue.Enqueue(clip);
    }

    /// <summary>Holds the name of a clip that content asks it to play, which play would only log if missing.</summary>
    /// <exception cref="InvalidDataException">None of its clips has that name.</exception>
    internal void RequireClip(string clipName)
    {
        string[] names = [.. _clips.Where(clip => clip.Exists()).Select(clip => clip.Name)];
        if (!names.Contains(clipName))
        {
            string found = names.Length == 0 ? $", which has none, found '{clipName}'"
                : $" ({string.Join(", ", names)}), found '{clipName}', which it does not have";
            throw new InvalidDataException(
                $"expected a clip of the ClipPlayer{found}: play would log an error and move nothing");
        }
    }

    /// <summary>Stops and puts back what the clips moved. A clip that ends by itself leaves its last pose.</summary>
    public void Stop()
    {
        _queue.Clear();
        _current = null;
        _binding?.ReturnToRest();
    }

    /// <summary>
    /// As the content is checked, what the tracks of a clip that a component gives this player in play find nothing to
    /// drive in its hierarchy, which play would only log as the clip is first played. Empty otherwise.
    /// </summary>
    public string MissesOf(AnimationClip clip) => Content.Library.Request(library => library.IsChecking)
        ? MissesOf([clip])
        : "";

    /// <exception cref="InvalidDataException">
    /// As the content is checked, a track of one of its clips finds nothing to drive in this hierarchy, which play
    /// would only log as the clip is first played, and then leave still.
    /// </exception>
    /// <exception cref="ContentException">An entry of its clips names none: every clip that it played would fail.</exception>
    protected override void OnAuthored()
    {
        // Looking up any clip by its name, or playing the first, would fail on a blanked entry.
        ContentFault.RefuseNullEntries(_clips, nameof(_clips)[1..], "a clip",
            "each time the player was asked to play, it would fail with an error and move nothing");

        if (_clips.Count > 0 && Content.Library.Request(library => library.IsChecking) &&
            MissesOf(_clips) is { Length: > 0 } misses)
            throw new InvalidDataException(misses);
    }

    private string MissesOf(IEnumerable<AnimationClip> clips)
    {
        var binding = new PoseBinding(Transform) { Misses = [] };
        foreach (var clip in clips.Where(clip => clip.Exists()))
            binding.Bind(clip);

        return string.Join("; ", binding.Misses.Distinct());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_playOnEnable)
            Play();
    }

    internal override void Advance(float deltaTime)
    {
        if (_current is not { } playing)
            return;

        _elapsed += deltaTime;
        ApplyPose();
        if (_current != playing || _elapsed < playing.Clip.Length)
            return;

        if (_queue.TryDequeue(out var next))
            Begin(next, 0);
        else if (!playing.Clip.Loops && _elapsed >= _fadeSeconds)
            _current = null;
    }

    private AnimationClip? Find(string clipName)
    {
        foreach (var clip in _clips)
        {
            if (clip.Name == clipName)
                return clip;
        }

        EngineLog.Error($"{Name} has no clip named '{clipName}'");
        return null;
    }

    private void Begin(AnimationClip clip, float fadeSeconds)
    {
        _binding ??= new PoseBinding(Transform);
        _current = _binding.Bind(clip);
        _elapsed = 0;
        _fadeSeconds = fadeSeconds;
        Array.Resize(ref _fadeFrom, _binding.Channels.Count);
        for (int i = 0; fadeSeconds > 0 && i < _fadeFrom.Length; i++)
            _fadeFrom[i] = _binding.Channels[i].Read();
    }

    private void ApplyPose()
    {
        var playing = _current!;
        Span<Vector4> rest = stackalloc Vector4[_fadeFrom.Length];
        Span<Vector4> pose = stackalloc Vector4[_fadeFrom.Length];
        _binding!.ReadRest(rest);
        rest.CopyTo(pose);
        playing.Mix(_elapsed, 1, rest, pose);

        float remaining = _elapsed < _fadeSeconds ? 1 - _elapsed / _fadeSeconds : 0;
        for (int i = 0; i < pose.Length; i++)
        {
            // While a fade lasts, whatever only the clip before had moved returns to rest.
            if (_fadeSeconds <= 0 && !playing.Channels.Contains(i))
                continue;

            var channel = _binding.Channels[i];
            channel.Write(pose[i] + channel.Property.Difference(pose[i], _fadeFrom[i]) * remaining);
        }
    }
}
