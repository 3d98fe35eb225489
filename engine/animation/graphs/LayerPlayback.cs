namespace Airlift.Engine;

/// <summary>One controller's way through one layer of its graph.</summary>
internal sealed class LayerPlayback(GraphLayer layer, GraphParameters parameters)
{
    private PoseBinding _binding = null!;
    private BoundClip[][] _clips = [];
    private GraphState _state = layer.OrderedStates[0];
    private float _normalisedTime;
    private float _blend;

    // A fade is the gap between the old pose and the new one, shrinking to nothing. Only one state is ever sampled,
    // and a fade that is interrupted by another does not jump.
    private Vector4[] _gap = [];
    private float _fadeSeconds;
    private float _fadeElapsed;

    public StateInfo State => new(_state.Name, _normalisedTime);

    /// <summary>The clip with the greatest share of the pose.</summary>
    public ClipInfo? Clip
    {
        get
        {
            if (_state.Clips.Length == 0)
                return null;

            var (first, second, share) = _state.Locate(_blend);
            return new ClipInfo(_clips[_state.Index][share > 0.5f ? second : first].Clip, MathF.Max(share, 1 - share));
        }
    }

    public void Bind(AnimationGraph graph, PoseBinding binding)
    {
        _binding = binding;
        _fadeSeconds = 0;
        _clips = Array.ConvertAll(
            layer.OrderedStates,
            state => Array.ConvertAll(state.Clips, point => binding.Bind(graph.ClipFor(point.Clip))));
    }

    public bool TryPlay(int stateId, float normalisedTime)
    {
        foreach (var state in layer.OrderedStates)
        {
            if (state.Id != stateId)
                continue;

            Enter(state, normalisedTime);
            return true;
        }

        return false;
    }

    /// <summary>Moves on in time and lays this layer over the pose of the layers below.</summary>
    public void Advance(float deltaTime, Span<Vector4> pose)
    {
        Span<Vector4> below = stackalloc Vector4[pose.Length];
        pose.CopyTo(below);
        MovePlayhead(deltaTime);
        Sample(below, pose);

        foreach (var transition in layer.Transitions)
        {
            if (!transition.TryTake(_state, _normalisedTime, parameters))
                continue;

            Enter(transition.Destination, 0);
            BeginFade(transition.Fade, below, pose);
            Sample(below, pose);
            break;
        }
    }

    private void Enter(GraphState state, float normalisedTime)
    {
        _state = state;
        _normalisedTime = normalisedTime;
        _blend = parameters[state.BlendParameter];
        _fadeSeconds = 0;
    }

    private void BeginFade(float seconds, ReadOnlySpan<Vector4> below, ReadOnlySpan<Vector4> oldPose)
    {
        Array.Resize(ref _gap, oldPose.Length);
        Sample(below, _gap);
        for (int i = 0; i < _gap.Length; i++)
            _gap[i] = _binding.Channels[i].Property.Difference(_gap[i], oldPose[i]);

        _fadeSeconds = seconds;
        _fadeElapsed = 0;
    }

    // Blended clips share one normalised playhead, so that their steps fall together.
    private void MovePlayhead(float deltaTime)
    {
        _fadeElapsed += deltaTime;
        float rate = 1;
        if (_state.Clips.Length > 0)
        {
            _blend += (parameters[_state.BlendParameter] - _blend) * Damping.Share(_state.Damping, deltaTime);
            var (first, second, share) = _state.Locate(_blend);
            rate = float.Lerp(Rate(first), Rate(second), share);
        }

        _normalisedTime += rate * _state.Speed * deltaTime;
    }

    // A still pose has no length; it counts as one second.
    private float Rate(int point) =>
        _state.Clips[point].Speed / (_clips[_state.Index][point].Clip.Length is > 0 and var length ? length : 1);

    private void Sample(ReadOnlySpan<Vector4> below, Span<Vector4> pose)
    {
        below.CopyTo(pose);
        if (_state.Clips.Length > 0)
        {
            var (first, second, share) = _state.Locate(_blend);
            Mix(first, 1 - share, below, pose);
            Mix(second, share, below, pose);
        }

        if (_fadeElapsed >= _fadeSeconds)
            return;

        float remaining = 1 - Damping.SmoothProgress(_fadeElapsed, _fadeSeconds);
        for (int i = 0; i < pose.Length; i++)
            pose[i] += _gap[i] * remaining;
    }

    private void Mix(int point, float weight, ReadOnlySpan<Vector4> below, Span<Vector4> pose)
    {
        var bound = _clips[_state.Index][point];
        if (weight > 0.001f)
            bound.Mix(_normalisedTime * bound.Clip.Length, weight, below, pose);
    }
}
