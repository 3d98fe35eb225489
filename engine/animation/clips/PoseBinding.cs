namespace Airlift.Engine;

/// <summary>The properties of a hierarchy that a set of clips drives. A pose is one value for each of them.</summary>
internal sealed class PoseBinding(Transform root)
{
    private readonly List<BoundClip> _clips = [];

    public List<PoseChannel> Channels { get; } = [];

    /// <summary>Given, it gathers what each track that finds nothing to drive would otherwise log.</summary>
    public List<string>? Misses { get; init; }

    public BoundClip Bind(AnimationClip clip)
    {
        foreach (var known in _clips)
        {
            if (known.Clip == clip)
                return known;
        }

        int[] channels = new int[clip.Tracks.Length];
        for (int i = 0; i < channels.Length; i++)
            channels[i] = Bind(clip, clip.Tracks[i]);

        _clips.Add(new BoundClip(clip, channels));
        return _clips[^1];
    }

    public void ReadRest(Span<Vector4> pose)
    {
        for (int i = 0; i < pose.Length; i++)
            pose[i] = Channels[i].Rest;
    }

    public void ReturnToRest()
    {
        foreach (var channel in Channels)
            channel.Write(channel.Rest);
    }

    private int Bind(AnimationClip clip, AnimationTrack track)
    {
        var owner = track.Path == "." ? root : FindBelow(root, track.Path);
        if (owner is null || PerRun<AnimatedProperties>.Value.Find(owner, track.Property) is not var (target, property))
        {
            if (!track.IsOptional)
            {
                // Many files have a clip of the same name, so it is known by the file that holds it.
                string name = clip.ContentPath ?? clip.Name;
                string miss = $"Clip {name} finds no {track.Property} at '{track.Path}' under {root.Name}";
                if (Misses is null)
                    EngineLog.Error(miss);
                else
                    Misses.Add(miss);
            }

            return BoundClip.Unbound;
        }

        int index = 0;
        while (index < Channels.Count && (Channels[index].Target != target || Channels[index].Property != property))
            index++;

        if (index == Channels.Count)
            Channels.Add(new PoseChannel(target, property));

        Channels[index].Axes = Vector4.Max(Channels[index].Axes, track.Axes);
        return index;
    }

    // A path may start at any depth, so that a bone is named without the chain of bones that carries it.
    private static Transform? FindBelow(Transform parent, string path)
    {
        var found = parent.Find(path);
        for (int i = 0; found is null && i < parent.Children.Count; i++)
            found = FindBelow(parent.Children[i], path);

        return found;
    }
}
