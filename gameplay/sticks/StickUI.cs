/*
 * Shows a stick by reacting to down, move and up events, which it hears only while enabled and
 * ignores unless their side equals its own. A down or a move puts the element at the position that
 * the event carries, and a move also offsets stickTr. An up recentres stickTr, fades the group and
 * glides the element home. MoveTo ties these together, since it records the home that OnStickUp
 * returns to.
 */
namespace Airlift.Gameplay;

/// <summary>Draws a stick: faint at its resting place, and under the finger while it is held.</summary>
public sealed class StickUI : SceneBehaviour
{
    private const float FADE_TIME = 0.1f;

    [Authored(RequiredInContent = true)] private UiRect stickTr = null!;
    [Authored] private float maxMove = 200f;
    [Authored] private float inactiveAlpha = 0.2f;
    [Authored] private float activeAlpha = 0.8f;
    [Authored] private StickSide side;
    [Inject] private StickMoveEvent stickMoveEvent = null!;
    [Inject] private StickDownEvent stickDownEvent = null!;
    [Inject] private StickUpEvent stickUpEvent = null!;
    [Inject] private StickUIInitialized _stickUIInitialized = null!;
    [Authored(RequiredInContent = true)] private CanvasGroup canvasGroup = null!;
    [Authored] private UiRect _rectTransform = null!;

    /// <summary>
    /// Null until the first MoveTo, so an up with no earlier down or move starts no glide.
    /// </summary>
    private Vector2? initialPosition;
    private Motion? _glideHome;

    protected override void OnAuthored()
    {
        canvasGroup ??= GetComponent<CanvasGroup>()!;
        _rectTransform ??= GetComponent<UiRect>()!;
    }

    protected override void OnCreate() => _stickUIInitialized.Trigger(GetComponentAbove<CanvasScaler>()!);

    protected override void OnEnable()
    {
        stickMoveEvent.AddEventListener(OnStickMove);
        stickDownEvent.AddEventListener(OnStickDown);
        stickUpEvent.AddEventListener(OnStickUp);
        canvasGroup.Alpha = inactiveAlpha;
    }

    protected override void OnDisable()
    {
        stickMoveEvent.RemoveEventListener(OnStickMove);
        stickDownEvent.RemoveEventListener(OnStickDown);
        stickUpEvent.RemoveEventListener(OnStickUp);
    }

    private void OnStickDown(StickSide stickSide, Vector3 position)
    {
        if (stickSide != side)
            return;

        MoveTo(position);
        Motion.Fade(canvasGroup, activeAlpha, FADE_TIME);
    }

    private void OnStickMove(StickSide stickSide, Vector3 direction, Vector3 centre, bool moved)
    {
        if (stickSide != side)
            return;

        MoveTo(centre);
        // The direction's X and Z become the offset's X and Y: with maxMove at 200, (0.5, 0, -1)
        // gives (100, -200).
        stickTr.AnchoredPosition = new Vector2(direction.X, direction.Z) * maxMove;
    }

    private void OnStickUp(StickSide stickSide, bool moved)
    {
        if (stickSide != side)
            return;

        stickTr.AnchoredPosition = Vector2.Zero;
        Motion.Fade(canvasGroup, inactiveAlpha, FADE_TIME);
        if (initialPosition is { } home)
            _glideHome = Motion.MoveAnchored(_rectTransform, home, FADE_TIME);
    }

    // Not only on a down: the element may be enabled under a finger that is already holding the stick.
    private void MoveTo(Vector3 screenPosition)
    {
        // A glide begun by the last up would otherwise keep pulling the element home under the new
        // finger.
        _glideHome?.Stop();
        // Must come before the write below, and keeps only the first value; a press during a glide
        // would otherwise record a halfway point as home.
        initialPosition ??= _rectTransform.AnchoredPosition;
        _rectTransform.Position = screenPosition;
    }
}
