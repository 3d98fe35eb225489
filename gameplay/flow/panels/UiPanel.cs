using System.Collections;
using Fenwix.SafeArea;

namespace Quintor.Runtime.GameFlow;

/// <summary>A screen that opens and closes with a clip each, and takes touches only while it is fully open.</summary>
public class UiPanel : SceneBehaviour
{
    private const float FADE_FROM_IDLE_TO_HIDE_ANIMATION = 0.13f;

    [Authored] public EngineEvent OnShown = new();
    [Authored] public EngineEvent OnHidden = new();

    [Authored] private AnimationClip? _dispAnimation;
    [Authored] private AnimationClip? _idleAnimation;
    [Authored] private AnimationClip? _hideAnimation;
    [Authored] private bool _managesInteractions = true;

    [Authored(RequiredInContent = true)] private ClipPlayer _animation = null!;
    [Authored(RequiredInContent = true)] private Canvas _canvas = null!;
    [Authored] private Transform? _container;
    [Authored(RequiredInContent = true)] private ASafeAreaContainer _contentSafeArea = null!;
    [Authored] private CanvasGroup _contentCanvasGroup = null!;
    [Authored] private string _dispAnimationName = "";
    [Authored] private string _idleAnimationName = "";
    [Authored] private string _hideAnimationName = "";
    [Authored(Min = 0)] private float displayAnimationDuration;
    [Authored(Min = 0)] private float _hideAnimationDuration;

    public bool IsDisplay { get; private set; }

    public float DisplayDuration => displayAnimationDuration;

    public float HideDuration => _hideAnimationDuration;

    public void Display(bool animated)
    {
        // A close that is still running would hide the panel again when it ends.
        StopAllRoutines();
        SetVisible(true);

        if (animated)
            StartRoutine(Open());
        else
            SetInteractable(true);
        OnShown.Invoke();
    }

    public void Hide(bool animated)
    {
        SetInteractable(false);
        StopAllRoutines();

        if (animated)
            StartRoutine(Close());
        else
            FinishHiding();
    }

    /// <exception cref="ContentException">
    /// The opening clip loops, or as the content is checked, a track of one of its clips finds nothing to drive below
    /// its clip player, which play would log each time the panel opens or closes.
    /// </exception>
    protected override void OnAuthored()
    {
        _animation ??= GetComponent<ClipPlayer>()!;
        _canvas ??= GetComponent<Canvas>()!;
        _contentSafeArea ??= GetComponentBelow<ASafeAreaContainer>(includeInactive: true)!;
        _container ??= _contentSafeArea?.Transform;
        _contentCanvasGroup ??= _container?.GetComponentAbove<CanvasGroup>(includeInactive: true)!;

        if (_dispAnimation is { Loops: true })
        {
            throw new ContentException([new ContentFault("", 0, nameof(_dispAnimation)[1..],
                $"'{_dispAnimation.Name}' loops, so the panel would never finish opening, nor settle into its idle")]);
        }

        List<ContentFault> faults = [];
        if (_dispAnimation is not null)
        {
            (_dispAnimationName, displayAnimationDuration) =
                (Adopt(_dispAnimation, nameof(_dispAnimation), faults), _dispAnimation.Length);
        }

        if (_idleAnimation is not null)
            _idleAnimationName = Adopt(_idleAnimation, nameof(_idleAnimation), faults);
        if (_hideAnimation is not null)
        {
            (_hideAnimationName, _hideAnimationDuration) =
                (Adopt(_hideAnimation, nameof(_hideAnimation), faults), _hideAnimation.Length);
        }

        if (faults.Count > 0)
            throw new ContentException(faults);
    }

    // Without a clip player the panel is refused for lacking one, which says more than a failure here would. A track
    // that finds nothing to drive below the player would only be logged as the panel opens or closes.
    private string Adopt(AnimationClip clip, string field, List<ContentFault> faults)
    {
        if (_animation.Exists())
        {
            _animation.AddClip(clip);
            if (_animation.MissesOf(clip) is { Length: > 0 } misses)
                faults.Add(new ContentFault("", 0, field[1..], misses));
        }

        return clip.Name;
    }

    private IEnumerator Open()
    {
        if (_dispAnimationName != "")
            _animation.Play(_dispAnimationName);
        yield return Wait.Seconds(displayAnimationDuration);

        SetInteractable(true);
        if (_idleAnimationName != "")
            _animation.Queue(_idleAnimationName);
    }

    private IEnumerator Close()
    {
        if (_hideAnimationName != "")
            _animation.CrossFade(_hideAnimationName, FADE_FROM_IDLE_TO_HIDE_ANIMATION);
        yield return Wait.Seconds(_hideAnimationDuration);

        FinishHiding();
    }

    private void FinishHiding()
    {
        SetVisible(false);
        OnHidden.Invoke();
    }

    private void SetVisible(bool visible)
    {
        _canvas.Enabled = visible;
        _contentSafeArea.Enabled = visible;
        IsDisplay = visible;
        _animation.Stop();
    }

    private void SetInteractable(bool interactable)
    {
        if (!_managesInteractions)
            return;

        _contentCanvasGroup.Interactable = interactable;
        _contentCanvasGroup.BlocksPointer = interactable;
    }
}
