namespace Airlift.Engine;

/// <summary>Poses its hierarchy by running an <see cref="AnimationGraph"/> steered by parameters.</summary>
public sealed class AnimationController : AnimationBehaviour
{
    private readonly GraphParameters _parameters = new();
    private PoseBinding? _binding;
    private LayerPlayback[] _layers = [];
    private AnimationGraph? _boundGraph;
    private int _boundVersion;

    [Authored] public AnimationGraph? Graph { get; set; }

    [Authored] public float Speed { get; set; } = 1;

    private protected override AnimationStage Stage => AnimationStage.Poses;

    private LayerPlayback[] Layers
    {
        get
        {
            if (Graph != _boundGraph || (Graph is not null && Graph.Version != _boundVersion))
                Bind();

            return _layers;
        }
    }

    public static int ParameterId(string name) => name.GetHashCode(StringComparison.Ordinal);

    public static int StateId(string name) => ParameterId(name);

    public void SetFloat(string name, float value) => SetFloat(ParameterId(name), value);

    // One NaN would otherwise stay in the damped blend, and in every bone, for good.
    public void SetFloat(int id, float value) => _parameters[id] = float.IsFinite(value) ? value : 0;

    public void SetBool(string name, bool value) => SetBool(ParameterId(name), value);

    public void SetBool(int id, bool value) => _parameters[id] = value ? 1 : 0;

    public void SetTrigger(string name) => SetTrigger(ParameterId(name));

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void SetTrigger(int id) => _parameters.Trigger(id);

    public float GetFloat(string name) => _parameters[ParameterId(name)];

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void Play(string stateName, int layer = 0, float normalisedTime = 0) =>
        Play(StateId(stateName), layer, normalisedTime);

    /// <summary>Cuts to a state, whatever the transitions say.</summary>
    public void Play(int stateId, int layer = 0, float normalisedTime = 0)
    {
        if (LayerAt(layer)?.TryPlay(stateId, normalisedTime) != true)
            EngineLog.Warning($"{Name} was asked to play a state that layer {layer} of its graph does not have");
    }

    /// <summary>The states of a layer of the graph, to which <c>Play</c> can cut; null without a graph.</summary>
    public IReadOnlyCollection<string>? StateNames(int layer = 0) => Graph is null ? null
        : (uint)layer < Graph.Layers.Length ? Graph.Layers[layer].States.Keys : [];

    public ClipInfo? CurrentClip(int layer = 0) => LayerAt(layer)?.Clip;

    public StateInfo CurrentState(int layer = 0) => LayerAt(layer)?.State ?? new StateInfo("", 0);

    /// <exception cref="InvalidDataException">
    /// As the content is checked, a track of a clip of the graph finds nothing to drive in this hierarchy, which play
    /// would only log as the clip is first bound, and then leave still.
    /// </exception>
    protected override void OnAuthored()
    {
        if (Graph is null || !Content.Library.Request(library => library.IsChecking))
            return;

        var binding = new PoseBinding(Transform) { Misses = [] };
        foreach (var layer in Graph.Layers)
        {
            foreach (var state in layer.States.Values)
            {
                var clips = state.Clip is { } clip ? [clip] : state.Clips.Select(point => point.Clip);
                foreach (var authored in clips.Where(clip => clip.Exists()))
                    binding.Bind(Graph.ClipFor(authored));
            }
        }

        if (binding.Misses.Count > 0)
            throw new InvalidDataException(string.Join("; ", binding.Misses.Distinct()));
    }

    /// <summary>
    /// Holds a parameter that content sets to the graph, which hears of none that it does not read. Only a name that
    /// looks like a slip for one that it reads is refused: a template shared by several figures may set a trigger that
    /// only some of their graphs answer.
    /// </summary>
    /// <exception cref="InvalidDataException">The graph reads no parameter of that name, but one that is nearly it.</exception>
    internal void RequireReader(string parameter)
    {
        if (Graph is null)
            return;

        string[] read = [.. Graph.Parameters.Order(StringComparer.Ordinal)];
        if (!read.Contains(parameter) && Array.Find(read, name => IsSlipFor(parameter, name)) is { } meant)
        {
            throw new InvalidDataException($"expected a parameter that {Graph.ContentPath ?? Graph.Name} reads " +
                $"({string.Join(", ", read)}), found '{parameter}', which it does not read: setting it would change " +
                $"nothing, as if '{meant}' were meant");
        }
    }

    // The same letters in another case, or at most two of them left out, added, changed or swapped with the next.
    private static bool IsSlipFor(string written, string meant)
    {
        if (string.Equals(written, meant, StringComparison.OrdinalIgnoreCase))
            return true;
        if (Math.Abs(written.Length - meant.Length) > 2)
            return false;

        var edits = new int[written.Length + 1, meant.Length + 1];
        for (int i = 0; i <= written.Length; i++)
        {
            for (int j = 0; j <= meant.Length; j++)
            {
                edits[i, j] = i == 0 ? j : j == 0 ? i : Math.Min(Math.Min(edits[i - 1, j] + 1, edits[i, j - 1] + 1),
                    edits[i - 1, j - 1] + (written[i - 1] == meant[j - 1] ? 0 : 1));
                if (i > 1 && j > 1 && written[i - 1] == meant[j - 2] && written[i - 2] == meant[j - 1])
                    edits[i, j] = Math.Min(edits[i, j], edits[i - 2, j - 2] + 1);
            }
        }

        return edits[written.Length, meant.Length] <= 2;
    }

    internal override void Advance(float deltaTime)
    {
        var layers = Layers;
        if (_binding is null)
            return;

        var channels = _binding.Channels;
        Span<Vector4> pose = stackalloc Vector4[channels.Count];
        _binding.ReadRest(pose);
        foreach (var layer in layers)
            layer.Advance(deltaTime * Speed, pose);

        for (int i = 0; i < pose.Length; i++)
            channels[i].Write(pose[i]);
    }

    private LayerPlayback? LayerAt(int index) => (uint)index < Layers.Length ? _layers[index] : null;

    private void Bind()
    {
        // An override shares its source's layers, so swapping one in leaves every layer in the state it was in.
        if (Graph?.Layers != _boundGraph?.Layers)
            _layers = Array.ConvertAll(Graph?.Layers ?? [], layer => new LayerPlayback(layer, _parameters));

        _binding?.ReturnToRest();
        _binding = new PoseBinding(Transform);
        _boundGraph = Graph;
        _boundVersion = Graph?.Version ?? 0;
        foreach (var layer in _layers)
            layer.Bind(Graph!, _binding);
    }
}
