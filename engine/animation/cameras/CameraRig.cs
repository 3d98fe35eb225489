namespace Airlift.Engine;

/// <summary>Drives the <see cref="Camera"/> beside it to the view of the rig camera of highest priority.</summary>
public sealed class CameraRig : AnimationBehaviour
{
    private Camera _camera = null!;
    private RigCamera? _outgoing;
    private CameraView _outgoingView;
    private CameraView _shown;
    private float _usualAspect;
    private float _blendSeconds;
    private float _blendElapsed;

    public RigCamera? Live { get; private set; }

    public bool IsBlending => _blendElapsed < _blendSeconds;

    private protected override AnimationStage Stage => AnimationStage.Rigs;

    protected override void OnCreate()
    {
        _camera = Require.Present(GetComponent<Camera>(), nameof(Camera));
        _usualAspect = _camera.MinimumAspect;
    }

    internal override void Advance(float deltaTime)
    {
        var chosen = Choose();
        if (chosen != Live)
            SwitchTo(chosen);

        if (Live is null)
            return;

        _blendElapsed += deltaTime;
        _shown = Live.View(_usualAspect);
        if (IsBlending)
        {
            if (_outgoing.Exists())
                _outgoingView = _outgoing.View(_usualAspect);

            _shown = CameraView.Lerp(_outgoingView, _shown, Damping.SmoothProgress(_blendElapsed, _blendSeconds));
        }

        Transform.SetPose(_shown.Position, _shown.Rotation);
        _camera.FieldOfView = _shown.FieldOfView;
        _camera.MinimumAspect = _shown.MinimumAspect;
    }

    /// <summary>Among equals, the camera that was enabled last.</summary>
    private static RigCamera? Choose()
    {
        RigCamera? best = null;
        foreach (RigCamera camera in Animations.At(AnimationStage.Cameras))
        {
            if (best is null || camera.Priority >= best.Priority)
                best = camera;
        }

        return best;
    }

    private void SwitchTo(RigCamera? next)
    {
        // A blend that is interrupted carries on from what is on screen, which is neither camera's view.
        _outgoing = IsBlending ? null : Live;
        _outgoingView = _shown;

        // A camera that went with its level looked at a place that is no longer there, so the rig cuts.
        _blendSeconds = next is not null && Live.Exists() ? next.BlendSeconds : 0;
        _blendElapsed = 0;
        Live = next;
    }
}
