namespace Airlift.Editor;

/// <summary>How the in-game editor lets a value be changed. All but the first setting are for numbers.</summary>
public abstract class ParentEditableExposeAttribute : ParentExposeAttribute
{
    public bool ReadOnly { get; set; }

    public bool Slider { get; set; }

    public float Min { get; set; } = float.MinValue;

    public float Max { get; set; } = float.MaxValue;

    /// <summary>Adds buttons that step the value up and down by <see cref="ShifterValue"/>.</summary>
    public bool Shifter { get; set; }

    public float ShifterValue { get; set; } = 1f;
}
