namespace Airlift.Editor;

/// <summary>What rows and controls know of a numeric widget, whatever its number type.</summary>
public abstract class BaseNumericsSerialization : TypeSerialization
{
    /// <summary>
    /// The bridge's record. It is fetched on first use, because in a folded row the bridge has not started.
    /// </summary>
    public NumericsSerializationVars vars { get => field ??= GetComponent<NumericsSerializationBridge>()!.vars; set; }

    public abstract void SetupNumerics(ParentEditableExposeAttribute attribute);

    public abstract void OnSliderInputChanged(float value);

    public abstract void OnInputChanged(string text);

    public abstract void IncreaseShifter();

    public abstract void DecreaseShifter();
}
