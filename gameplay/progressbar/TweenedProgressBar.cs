using System.Collections;

namespace FenwixTweenedProgressBar;

/// <summary>
/// A bar of two images, one over the other. One jumps to a new value and the other follows after a moment, so a loss
/// leaves a shrinking trail and a gain fills up towards a marker.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class TweenedProgressBar : SceneBehaviour
{
    [Authored(Min = 0, Description = "The tween duration")] private float _tweenDuration = 0.2f;
    [Authored(Min = 0, Description = "The delay before the tween")] private float _delayTweenDuration = 0.2f;

    /// <summary>Grows from the right edge.</summary>
    [Authored(Description = "If true will go from right to left instead of left to right")] private bool _reverse;

    /// <summary>Gives the size of a full bar.</summary>
    // Without any of the three, the bar failed as it started, or at the first hit that it showed.
    [Authored(RequiredInContent = true)] private UiRect _background = null!;

    /// <summary>The image at the back.</summary>
    [Authored(RequiredInContent = true,
        Description = "The progress image to be instantaneously tweened (generally in background)")]
    private Image _instantProgress = null!;

    /// <summary>The image in front.</summary>
    [Authored(RequiredInContent = true,
        Description = "The progress image that will be tweened according to tweenDuration")]
    private Image _tweenedProgress = null!;

    private Vector2 _initialProgressSize;
    private float _progressValue;
    private Routine? _tweenBarRoutine;
    private float _currentTweenValue = -1;

    public float Progress
    {
        get => _progressValue;
        set
        {
            float progress = Maths.Clamp01(value);
            float width = progress * _initialProgressSize.X;
            var (follower, leader) = progress > _progressValue
                ? (_tweenedProgress, _instantProgress)
                : (_instantProgress, _tweenedProgress);

            SetWidth(follower, _currentTweenValue);
            SetWidth(leader, width);
            TweenBar(follower, _currentTweenValue, width);
            _progressValue = progress;
        }
    }

    public float TweenDuration
    {
        get => _tweenDuration;
        set => _tweenDuration = value;
    }

    /// <summary>Shows the value at once, unclamped and without a trail.</summary>
    public void ForceProgress(float value)
    {
        StopRoutine(_tweenBarRoutine);
        _progressValue = value;
        SetFollowerWidth(_tweenedProgress, _initialProgressSize.X * value);
        SetWidth(_instantProgress, 0);
    }

    public void UpdateInitialSize()
    {
        _initialProgressSize = _background.Rect.Size;
        PinToEdge(_instantProgress.Rect);
        PinToEdge(_tweenedProgress.Rect);
        ForceProgress(_progressValue);
    }

    protected override void OnCreate()
    {
        UpdateInitialSize();
        (Transform as UiRect)?.SizeChanged += UpdateInitialSize;
    }

    protected override void OnStart() => UpdateInitialSize();

    protected override void OnDestroy() => (Transform as UiRect)?.SizeChanged -= UpdateInitialSize;

    // Pinned to an edge, an image's size delta is its size.
    private static void SetWidth(Image image, float width) =>
        image.Rect.SizeDelta = image.Rect.SizeDelta with { X = width };

    private void PinToEdge(UiRect image)
    {
        image.Pivot = image.AnchorMin = image.AnchorMax = new Vector2(_reverse ? 1 : 0, 0.5f);
        image.SizeDelta = _initialProgressSize;
    }

    private void SetFollowerWidth(Image image, float width) => SetWidth(image, _currentTweenValue = width);

    private void TweenBar(Image image, float start, float end)
    {
        StopRoutine(_tweenBarRoutine);
        if (_tweenDuration == 0)
            SetFollowerWidth(image, end);
        else if (SceneObject.ActiveInHierarchy)
            _tweenBarRoutine = StartRoutine(Follow(image, start, end));
    }

    private IEnumerator Follow(Image image, float start, float end)
    {
        yield return Wait.Seconds(_delayTweenDuration);
        for (float t = 0; t < 1; t += Clock.DeltaTime / _tweenDuration)
        {
            SetFollowerWidth(image, float.Lerp(start, end, t));
            yield return null;
        }

        SetFollowerWidth(image, end);
    }
}
