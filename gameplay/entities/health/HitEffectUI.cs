/*
 * Shows one damage number at a time and reports when it is done. Play stores the start time, start
 * position and sideways step, and OnFrame moves the number from them and compares its age with the
 * authored times. At the end it raises effectCompletedEvent, on which HitEffectsUI puts the number
 * back in its queue, and deactivates the object until the next Play.
 */
using System.Globalization;

namespace Airlift.Gameplay;

/// <summary>One floating damage number: it fades in, rises along a curve while drifting, and fades out.</summary>
public sealed class HitEffectUI : SceneBehaviour
{
    private const float TWEEN_TIME = 0.1f;
    private const float NominalFrameSeconds = 1f / 60f;

    public Action<HitEffectUI>? effectCompletedEvent;

    [Authored] private Curve _heightCurve = Curve.Empty;
    [Authored] private float _distance = 2f;
    [Authored(Min = 0)] private float _tweenTime = 2f;
    [Authored(Min = 0)] private float _respawnTime = 2f;
    [Authored(Required = true)] private Label _text = null!;
    [Authored(RequiredInContent = true)] private CanvasGroup _canvasGroup = null!;

    private Vector3 _initialDirection;
    private Vector3 _initialPosition;
    private bool _initialized;
    private float _startTime;
    private float _speed;

    public void Play(int value, Color color)
    {
        SceneObject.SetActive(true);
        _text.Text = value.ToString(CultureInfo.InvariantCulture);
        _text.Color = color;

        _initialized = true;
        _startTime = Clock.Time;
        // A step per frame, not per second: with the defaults, 2 / (2 / (1/60)) = 2 / 120, about
        // 0.017 units.
        _speed = _distance / (_tweenTime / NominalFrameSeconds);
        _canvasGroup.Alpha = 0f;
        Motion.FadeUntracked(_canvasGroup, 1f, TWEEN_TIME);
        _initialDirection = new Vector3(Chance.InsideUnitCircle.Normalized(), 0f);
        // The caller has to place the number before Play, as the rise is measured from here.
        _initialPosition = Transform.Position;
    }

    protected override void OnAuthored() => _canvasGroup ??= GetComponent<CanvasGroup>()!;

    protected override void OnCreate()
    {
        _canvasGroup.Alpha = 0f;
    }

    protected override void OnFrame()
    {
        if (!_initialized)
            return;

        float age = Clock.Time - _startTime;
        var position = Transform.Position;
        position.X += _initialDirection.X * _speed;
        // Height is computed afresh from the start, while X adds up frame by frame.
        position.Y = _initialPosition.Y + _heightCurve.Evaluate(age / _tweenTime);
        Transform.Position = position;

        if (age >= _tweenTime - TWEEN_TIME)
            Motion.FadeUntracked(_canvasGroup, 0f, TWEEN_TIME);

        if (age >= _respawnTime)
        {
            effectCompletedEvent?.Invoke(this);
            SceneObject.SetActive(false);
        }
    }
}
