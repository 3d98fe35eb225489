/*
 * Turns pointer events into a pressed look and one of two click events, chosen by whether the
 * button is interactable. A press swaps the sprite and shifts the offset container; a click, an
 * exit or being disabled undoes both through Rise. The look comes from the ButtonProfile, and the
 * bump and shine flags are passed to the animation controller. Setters may run before OnCreate:
 * they store their value, and OnEnable applies it.
 */
namespace Quintor.Runtime.GameFlow;

/// <summary>A button that sinks while pressed, can bump and shine, and also answers a click while disabled.</summary>
public sealed class AnimButton : SceneBehaviour, IPointerDownHandler, IPointerClickHandler, IPointerExitHandler
{
    private static readonly int BUMP_STATE = AnimationController.ParameterId("IsBumping");
    private static readonly int SHINE_STATE = AnimationController.ParameterId("IsShining");

    [Authored] public EngineEvent onClick = new();
    [Authored] public EngineEvent onClickNotInteractable = new();

    [Authored] private Image? imageFg;
    [Authored] private Image? buttonBg;
    [Authored] private UiRect _toOffsetContainer = null!;
    [Authored(RequiredInContent = true)] private ButtonProfile buttonProfile = null!;
    [Authored] private bool bump;
    [Authored] private bool shine;

    private Label text = null!;
    private AnimationController animator = null!;
    private Image image = null!;
    private bool interactable = true;
    /// <summary>
    /// Where the container rests when not pressed; meaningful only while _isSunk is true.
    /// </summary>
    private Vector2 toOffsetPosition;
    private bool _isSunk;

    public Label Text => text;

    public ButtonProfile ButtonProfile
    {
        get => buttonProfile;
        set
        {
            buttonProfile = value;
            RefreshImages();
        }
    }

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;

            // Stored before the refresh, which picks sprites and colours by this field.
            interactable = value;
            RefreshImages();
        }
    }

    public bool Bump
    {
        get => bump;
        set => SetFlag(ref bump, BUMP_STATE, value);
    }

    public bool Shine
    {
        get => shine;
        set => SetFlag(ref shine, SHINE_STATE, value);
    }

    private Sprite? NormalSprite =>
        interactable ? buttonProfile.enabledNormalSprite : buttonProfile.disabledNormalSprite;

    public void ToggleInteractable() => Interactable = !Interactable;

    public void ToggleBump() => Bump = !Bump;

    public void ToggleShine() => Shine = !Shine;

    public void OnPointerDown(PointerEvent pointer)
    {
        image.Sprite = interactable ? buttonProfile.enabledPressedSprite : buttonProfile.disabledPressedSprite;
        // The rest position is read only when the button is up. With a rest Y of 0 and an offset
        // of -4, a second press before release would otherwise record -4 and sink to -8, and Rise
        // would leave the button at -4.
        if (!_isSunk)
            toOffsetPosition = _toOffsetContainer.AnchoredPosition;
        _isSunk = true;
        _toOffsetContainer.AnchoredPosition = toOffsetPosition + buttonProfile.pressedOffset;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // Rises before the listeners run, so one that hides or disables the button finds it
        // already back in place.
        Rise();
        (interactable ? onClick : onClickNotInteractable).Invoke();
    }

    public void OnPointerExit(PointerEvent pointer) => Rise();

    /// <exception cref="ContentException">
    /// Its object lacks the image that it shows pressed and released, on which every press would fail before its
    /// click, or the animation controller that bumps and shines it, which failed each time the button was shown.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        // Checked as content loads, because OnCreate takes both components for granted; the image
        // is looked for first, so only that fault is reported when both are missing.
        string? problem = GetComponent<Image>() is null
            ? $"expected an Image on '{Name}', found none: every press of the button would fail before its click"
            : GetComponent<AnimationController>() is null
            ? $"expected an AnimationController on '{Name}', found none: the button would fail as it is shown"
            : null;
        if (problem is not null)
            throw new ContentException(problem);
    }

    protected override void OnCreate()
    {
        animator = GetComponent<AnimationController>()!;
        image = GetComponent<Image>()!;
        text = GetComponentBelow<Label>()!;
        // Without an authored container the label itself sinks, so the label has to be found
        // first.
        _toOffsetContainer ??= (UiRect)text.Transform;
    }

    protected override void OnEnable()
    {
        RefreshImages();
        animator.SetBool(BUMP_STATE, bump);
        animator.SetBool(SHINE_STATE, shine);
    }

    // A button that is hidden under the finger hears of neither the click nor the exit.
    protected override void OnDisable()
    {
        if (_isSunk)
            Rise();
    }

    private void Rise()
    {
        // The sprite is reset even when nothing was pressed, as a pointer can leave without
        // pressing; the position is restored only after a press, since otherwise the stored one
        // may be stale or unset.
        image.Sprite = NormalSprite;
        if (_isSunk)
            _toOffsetContainer.AnchoredPosition = toOffsetPosition;
        _isSunk = false;
    }

    private void SetFlag(ref bool flag, int parameter, bool value)
    {
        if (flag == value)
            return;

        flag = value;
        // Before OnCreate there is no animator yet; the flag is kept, and OnEnable hands it over.
        animator?.SetBool(parameter, value);
    }

    private void RefreshImages()
    {
        // A neighbour may set the button up before it has been created; enabling it then shows the result.
        if (image is null)
            return;

        image.Sprite = NormalSprite;
        image.Color = interactable ? buttonProfile.normalColor : buttonProfile.disabledColor;
        // Both layers copy the main image's sprite, so they are matched after it is set; each gets
        // its own colour.
        MatchImage(imageFg, image.Color);
        MatchImage(buttonBg, interactable ? buttonProfile.normalColorBg : buttonProfile.disabledColorBg);
        text.Color = interactable ? buttonProfile.normalTextColor : buttonProfile.disabledTextColor;
    }

    private void MatchImage(Image? layer, Color color)
    {
        // The layers are optional, and one that is unset is skipped.
        if (!layer.Exists())
            return;

        layer.Sprite = image.Sprite;
        layer.Mode = ImageMode.Sliced;
        layer.Color = color;
    }
}
