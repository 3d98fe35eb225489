namespace Airlift.Engine;

/// <summary>
/// The state machines that an <see cref="AnimationController"/> runs. Each layer overrides only the properties that
/// its current clips key, so an upper body can shoot while the legs below keep running.
/// </summary>
public class AnimationGraph : DataAsset
{
    [Authored] private GraphLayer[] _layers = [];

    internal virtual GraphLayer[] Layers => _layers;

    /// <summary>Rises when the clips change, which tells controllers to bind them anew.</summary>
    internal int Version { get; private protected set; }

    /// <summary>Every parameter that a blend or a transition reads, by name.</summary>
    internal IEnumerable<string> Parameters => Layers.SelectMany(layer => layer.States.Values
        .Select(state => state.Blend)
        .Where(blend => blend.Length > 0)
        .Concat(layer.Transitions.SelectMany(transition => transition.Parameters))).Distinct();

    internal virtual AnimationClip ClipFor(AnimationClip authored) => authored;
}
