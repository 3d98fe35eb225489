/*
 * On each frame, projects the target to a pixel, clamps that inside the screen's margins, moves
 * the indicator there and sets its opacity: zero while the target is in view, a cosine pulse
 * otherwise. The camera and target may be authored or given through Init and the setters, and the
 * indicator stays transparent until both exist. The margins are worked out once, on creation, from
 * the rect's size at that time.
 */
namespace Airlift.Game;

/// <summary>Pulses at the edge of the screen, on the side of a target that is out of view.</summary>
public sealed class OutOfScreenIndicator : SceneBehaviour
{
    [Authored] private Camera? _camera;
    [Authored] private Transform? _targetTransfrom;
    [Authored] private float _alphaSpeed = 5f;
    [Authored] private float _minAlpha = 0.5f;
    [Authored] private float _maxAlpha = 1f;

    /// <summary>Pixels that are kept clear between the indicator and the edges.</summary>
    [Authored] private Vector2 _screenOffset;

    [Authored(RequiredInContent = true)] private CanvasGroup _canvasGroup = null!;

    private UiRect _rt = null!;
    private float _xOffset;
    private float _yOffset;
    private float _progression;

    public void Init(Camera camera, Transform target)
    {
        SetCamera(camera);
        SetTarget(target);
        // The cosine of zero is 1, so the pulse restarts at _maxAlpha.
        _progression = 0f;
    }

    public void SetTarget(Transform target) => _targetTransfrom = target;

    public void SetCamera(Camera camera) => _camera = camera;

    protected override void OnAuthored() => _canvasGroup ??= GetComponent<CanvasGroup>()!;

    protected override void OnCreate()
    {
        // A camera that was authored or set before creation is kept.
        _camera ??= Camera.Main;
        _rt = (UiRect)Transform;
        // An offset of 20 and a width of 100 keep the position 70 pixels from the left and right
        // edges.
        _xOffset = _screenOffset.X + _rt.Width / 2f;
        _yOffset = _screenOffset.Y + _rt.Height / 2f;
    }

    protected override void OnFrame()
    {
        if (!_camera.Exists() || !_targetTransfrom.Exists())
        {
            _canvasGroup.Alpha = 0f;
            return;
        }

        PointAt(_camera.WorldToScreen(_targetTransfrom.Position));
        _canvasGroup.Alpha = CamUtils.IsTargetVisible(_camera, _targetTransfrom) ? 0f : Pulse();
    }

    private void PointAt(Vector3 pixel)
    {
        float x = Maths.Clamp(pixel.X, _xOffset, Screen.Width - _xOffset);
        float y = Maths.Clamp(pixel.Y, _yOffset, Screen.Height - _yOffset);
        _rt.Position = new Vector3(x, y, 0f);
        _rt.LocalScale = new Vector3(x < Screen.Width / 2f ? -1f : 1f, 1f, 1f);
    }

    private float Pulse()
    {
        _progression += Clock.DeltaTime * _alphaSpeed;
        return _minAlpha + MathF.Cos(_progression) * (_maxAlpha - _minAlpha);
    }
}
