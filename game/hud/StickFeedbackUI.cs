/*
 * Turns each character input event into the opacity of four arrows. One signed value per axis is
 * kept between events: a non-zero input replaces it at once, and a zero input moves it part of the
 * way to zero. Opposite arrows get the value and its negation, so at most one of a pair is lit.
 */
namespace Airlift.Game;

/// <summary>Four arrows that light up with what the stick asks of the player, and fade when it stops asking.</summary>
public sealed class StickFeedbackUI : SceneBehaviour
{
    [Authored] private float _alphaSpeedVertical = 2f;
    [Authored] private float _alphaSpeedHorizontal = 2f;
    [Authored(Required = true)] private CanvasGroup _upArrow = null!;
    [Authored(Required = true)] private CanvasGroup _downArrow = null!;
    [Authored(Required = true)] private CanvasGroup _leftArrow = null!;
    [Authored(Required = true)] private CanvasGroup _rightArrow = null!;
    [Inject] private CharacterInputEvent _characterInputEvent = null!;

    private float _horizontal;
    private float _vertical;

    protected override void OnCreate()
    {
        _characterInputEvent.AddEventListener(OnCharacterInput);
    }

    protected override void OnDestroy() => _characterInputEvent.RemoveEventListener(OnCharacterInput);

    /// <summary>
    /// The fade advances only when an event arrives with zero. At speed 2 and a frame of 0.02 s, 1
    /// becomes 0.96, then 0.9216.
    /// </summary>
    private static float LightOrFade(float shown, float requested, float fadeSpeed) =>
        requested != 0f ? requested : Maths.Lerp(shown, 0f, fadeSpeed * Clock.DeltaTime);

    private void OnCharacterInput(float horizontal, float vertical)
    {
        _horizontal = LightOrFade(_horizontal, horizontal, _alphaSpeedHorizontal);
        _vertical = LightOrFade(_vertical, vertical, _alphaSpeedVertical);

        _upArrow.Alpha = _vertical;
        _downArrow.Alpha = -_vertical;
        _leftArrow.Alpha = -_horizontal;
        _rightArrow.Alpha = _horizontal;
    }
}
