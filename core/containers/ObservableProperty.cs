/*
 * Wraps a value so that writing through Value first calls OnValueChanged with the old and new
 * values.
 */
namespace Fenwix.Tools.Class;

/// <summary>A value that announces every assignment, changed or not, just before it takes effect.</summary>
public sealed class ObservableProperty<T>(T initialValue)
{
    public OnChange? OnValueChanged;

    private T value = initialValue;

    public ObservableProperty() : this(default!)
    {
    }

    public delegate void OnChange(T previousValue, T currentValue);

    public T Value
    {
        get => value;
        set
        {
            // During a change from 3 to 5 a handler still reads 3 from Value, and one that throws
            // prevents the assignment.
            NotifyChange(this.value, value);
            this.value = value;
        }
    }

    public static implicit operator T(ObservableProperty<T> property) => property.Value;

    /// <summary>
    /// Can also be called directly, which informs the handlers without storing anything.
    /// </summary>
    public void NotifyChange(T previousValue, T currentValue) => OnValueChanged?.Invoke(previousValue, currentValue);
}
