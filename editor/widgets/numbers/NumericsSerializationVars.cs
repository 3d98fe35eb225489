namespace Airlift.Editor;

/// <summary>A numeric widget's controls, and the settings that it takes from the member's attribute.</summary>
public sealed class NumericsSerializationVars
{
    [Authored] public TextInput inputField = null!;
    [Authored] public Slider? slider;

    /// <summary>Shown only while the slider is in use.</summary>
    [Authored] public List<SceneObject> sliderContent = [];

    public bool useMin;
    public bool useMax;
    public bool useSlider;
    public int minusValue = -1;
    public int plusValue = 1;
    public float min = float.MinValue;
    public float max = float.MaxValue;
    public bool useShifter;
    public float shifterValue = 1;

    /// <summary>Shown only while the step buttons are in use.</summary>
    [Authored] public List<SceneObject> shifterContent = [];

    [Authored] public Button? shifterPlusButton;
    [Authored] public Button? shifterMinusButton;
}
