namespace Airlift.Engine;

/// <summary>Runs the states of another graph with some of its clips replaced.</summary>
public sealed class OverrideGraph : AnimationGraph
{
    private readonly OrderedDictionary<AnimationClip, AnimationClip?> _overrides = [];
    private AnimationGraph? _source;

    public int Count => _overrides.Count;

    internal override GraphLayer[] Layers => _source?.Layers ?? [];

    public static OverrideGraph Over(AnimationGraph source)
    {
        var graph = Create<OverrideGraph>();
        graph._source = source;
        foreach (var point in source.Layers.SelectMany(layer => layer.States.Values).SelectMany(state => state.Clips))
            graph._overrides[source.ClipFor(point.Clip)] = null;

        return graph;
    }

    /// <summary>Fills the list with each clip of the source graph and its replacement, if it has one.</summary>
    public void GetOverrides(List<KeyValuePair<AnimationClip, AnimationClip?>> pairs)
    {
        pairs.Clear();
        pairs.AddRange(_overrides);
    }

    public void ApplyOverrides(List<KeyValuePair<AnimationClip, AnimationClip?>> pairs)
    {
        foreach (var (clip, replacement) in pairs)
        {
            if (_overrides.ContainsKey(clip))
                _overrides[clip] = replacement;
        }

        Version++;
    }

    internal override AnimationClip ClipFor(AnimationClip authored)
    {
        var clip = _source!.ClipFor(authored);
        return _overrides.GetValueOrDefault(clip) ?? clip;
    }
}
