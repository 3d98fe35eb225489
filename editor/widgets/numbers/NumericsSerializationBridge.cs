/*
 * Holds the controls' record and forwards each control event to the numeric widget on the same
 * object. Setup finds the widget and gives it the record, so both work on one
 * NumericsSerializationVars. Until a widget is known, events are dropped.
 */
namespace Airlift.Editor;

/// <summary>
/// Passes the controls' events on to the widget beside it, so that one template serves all number types.
/// </summary>
public sealed class NumericsSerializationBridge : SceneBehaviour
{
    [Authored] public BaseNumericsSerialization? numericsSerialization;
    [Authored] public NumericsSerializationVars vars = new();

    public void Setup()
    {
        // A widget that is already assigned is kept, so running Setup from both OnAuthored and
        // OnStart does no harm.
        numericsSerialization ??= GetComponent<BaseNumericsSerialization>();
        numericsSerialization?.vars = vars;
    }

    public void SetupNumerics(ParentEditableExposeAttribute attribute) =>
        numericsSerialization?.SetupNumerics(attribute);

    public void OnInputChanged(string text) => numericsSerialization?.OnInputChanged(text);

    public void OnSliderInputChanged(float value) => numericsSerialization?.OnSliderInputChanged(value);

    public void IncreaseShifter() => numericsSerialization?.IncreaseShifter();

    public void DecreaseShifter() => numericsSerialization?.DecreaseShifter();

    protected override void OnAuthored() => Setup();

    protected override void OnStart() => Setup();
}
