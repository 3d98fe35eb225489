/*
 * Keeps a number member, its text field, its slider and its step buttons in agreement.
 * SetupNumerics must come first, as it turns the attribute into the bounds and steps that the rest
 * reads. Typed text, slider moves and button presses then lead to SetValue, which writes the
 * member and refreshes the controls without raising their events. DisplayValue goes the other way,
 * from the member to the controls. The bounds are floats in vars, while the value itself stays a
 * T.
 */
using Fenwix.Tools.Extensions;

namespace Airlift.Editor;

/// <summary>Edits a number with a field and, where its attribute asks for them, a slider and step buttons.</summary>
public abstract class NumericsSerialization<T> : BaseNumericsSerialization where T : struct, INumber<T>, IMinMaxValue<T>
{
    private const float FavouriteHandleWidth = 0.15f;
    private const float FavouriteHandleHeight = 0.75f;

    private T shifterTValue;
    private T shifterTNegativeValue;

    protected virtual T defaultMin => T.MinValue;

    protected virtual T defaultMax => T.MaxValue;

    protected virtual bool WholeNumbers => true;

    public override void SetupNumerics(ParentEditableExposeAttribute attribute)
    {
        vars.useSlider = attribute.Slider;
        // A slider needs both ends, so it turns both bounds on even where the attribute sets none.
        // A byte with a slider and no limits gets 0 to 255. A double's range becomes infinite as a
        // float and is cut to float's own.
        vars.useMin = attribute.Slider || attribute.Min > float.MinValue;
        vars.useMax = attribute.Slider || attribute.Max < float.MaxValue;
        if (vars.useMin)
            vars.min = Math.Max(attribute.Min, Math.Max(GetFloatValue(defaultMin, float.MinValue), float.MinValue));
        if (vars.useMax)
            vars.max = Math.Min(attribute.Max, Math.Min(GetFloatValue(defaultMax, float.MaxValue), float.MaxValue));
        if (vars.slider is not { } slider)
            return;

        bool isFavourite = cell is { isInFavoriteView: true };
        SetupSlider(slider, isFavourite);
        SetupShifter(attribute);
        if (isFavourite && (vars.useSlider || vars.useShifter))
            vars.inputField.Label.BestFit = true;
    }

    public override void DisplayValue(object? value)
    {
        if (value is not T number)
        {
            WarnOfWrongType(value, typeof(T).FullName);
            return;
        }

        ShowText(vars.inputField, NumberText.Of(number));
        MoveSlider(number);
    }

    public override void OnInputChanged(string text)
    {
        // Unfinished text such as "-" is left alone, so that the field isn't rewritten while the
        // user types. Empty text counts as 0. GetValue has already clamped the number, so SetValue
        // need not.
        if (!NumberText.IsUnfinished(text) && GetValue(text.Length == 0 ? "0" : text, out var value))
            SetValue(value, clamp: false);
    }

    public override void OnSliderInputChanged(float value) => SetValue(FromFloat(value), clamp: true);

    public override void IncreaseShifter() => ChangeShifter(shifterTValue);

    /// <summary>
    /// The unsigned branch takes away at most what is shown, because a result below zero would
    /// wrap: 3 with a step of 5 gives 3 - 3 = 0.
    /// </summary>
    public override void DecreaseShifter()
    {
        // An unsigned type has no negative step to add.
        if (T.IsNegative(T.MinValue))
            ChangeShifter(shifterTNegativeValue);
        else if (GetValue(vars.inputField.Value, out var shown))
            WriteStep(shown - T.Min(shown, shifterTValue));
    }

    public void SetValue(T value, bool clamp)
    {
        if (clamp)
            value = ClampValue(value);

        // The member is written first. If that throws, the field keeps its old text, which
        // NarrowIntegerSerialization relies on.
        ChangeValue(value);
        vars.inputField.SetWithoutNotifying(NumberText.Of(value));
        MoveSlider(value);
    }

    public override void SetReadOnly(bool readOnly)
    {
        SetReadOnly(readOnly, vars.inputField, vars.inputField.Label);
        SetReadOnly(readOnly, vars.shifterPlusButton, vars.shifterPlusButton?.GetComponentBelow<Image>(true));
        SetReadOnly(readOnly, vars.shifterMinusButton, vars.shifterMinusButton?.GetComponentBelow<Image>(true));
        vars.slider?.Interactable = !readOnly;
        if (readOnly)
            vars.slider?.Handle?.Color = readOnlyTextcolor;
    }

    /// <summary>Adds a step to what the field shows, and stops at the ends of the type's range.</summary>
    protected virtual void ChangeShifter(T step)
    {
        if (!GetValue(vars.inputField.Value, out var shown))
            return;

        // The sum itself could overflow T, so the room that is left is compared first. For a byte
        // that shows 250 and a step of 10, 250 is above 255 - 10, so 255 is written.
        if (T.IsNegative(step))
            WriteStep(shown < defaultMin - step ? defaultMin : shown + step);
        else
            WriteStep(shown > defaultMax - step ? defaultMax : shown + step);
    }

    protected virtual void WriteStep(T sum) => SetValue(sum, clamp: true);

    /// <summary>Reads a text as a number within the bounds, or logs that it is none.</summary>
    protected bool GetValue(string text, out T value)
    {
        // NaN and infinity can parse as floating-point numbers, but they are refused here and
        // leave zero in value.
        bool isNumber = text.TryParse(out value) && T.IsFinite(value);
        value = isNumber ? ClampValue(value) : T.Zero;
        if (!isNumber)
            LogNoNumber(text);
        return isNumber;
    }

    protected T ClampValue(T value)
    {
        // A whole type rounds its bounds inwards, so that the result is still inside them: bounds
        // of 0.5 and 9.5 turn 0 into 1 and 10 into 9.
        if (vars.useMin && GetFloatValue(value, float.MinValue) < vars.min)
            return FromFloat(WholeNumbers ? MathF.Ceiling(vars.min) : vars.min);
        if (vars.useMax && GetFloatValue(value, float.MaxValue) > vars.max)
            return FromFloat(WholeNumbers ? MathF.Floor(vars.max) : vars.max);
        return value;
    }

    protected static float GetFloatValue(T value, float fallback)
    {
        try
        {
            return float.CreateChecked(value);
        }
        catch (Exception error) when (error is OverflowException or NotSupportedException)
        {
            EngineLog.Error(error);
            return fallback;
        }
    }

    private static void LogNoNumber(string text) => EngineLog.Error($"Couldn't parse '{text}' to {typeof(T).FullName}");

    // A fraction goes through its text, so that the attribute's 0.1 is 0.1 to a double too, and not 0.100000001.
    private T FromFloat(float number) =>
        !WholeNumbers && NumberText.Of(number).TryParse(out T value) ? value : T.CreateSaturating(number);

    /// <summary>
    /// A whole type can't step by a fraction: 0.5 is logged and becomes 0, and the buttons then
    /// leave the number as it is.
    /// </summary>
    private T StepOf(float number)
    {
        if (!WholeNumbers || float.IsInteger(number))
            return FromFloat(number);

        LogNoNumber(NumberText.Of(number));
        return T.Zero;
    }

    private void SetupSlider(Slider slider, bool isFavourite)
    {
        vars.sliderContent.ForEach(part => part.SetActive(vars.useSlider));
        if (!vars.useSlider)
            return;

        slider.WholeNumbers = WholeNumbers;
        slider.SetRange(vars.min, vars.max);
        if (isFavourite && slider.Handle is { } handle)
        {
            (handle.Sprite, handle.CornerRadius) = (null, 0);
            handle.Transform.SetScale(FavouriteHandleWidth, FavouriteHandleHeight);
        }
    }

    private void SetupShifter(ParentEditableExposeAttribute attribute)
    {
        vars.useShifter = attribute.Shifter;
        vars.shifterContent.ForEach(part => part.SetActive(vars.useShifter));
        if (!vars.useShifter)
            return;

        vars.shifterValue = attribute.ShifterValue;
        (shifterTValue, shifterTNegativeValue) = (StepOf(vars.shifterValue), StepOf(-vars.shifterValue));
    }

    /// <summary>
    /// Moving the slider without notifying keeps it from answering through OnSliderInputChanged,
    /// which would write its float back and lose digits: the int 16777217 is 16777216 as a float.
    /// </summary>
    private void MoveSlider(T value)
    {
        if (vars.useSlider)
            vars.slider?.SetWithoutNotifying(GetFloatValue(value, 0));
    }
}
