namespace Airlift.Engine;

/// <summary>A control that holds a value and reports when it changes.</summary>
public abstract class ValueControl<T>(T initial) : Control
{
    [Authored] private T _value = initial;

    [Authored] public EngineEvent<T> OnValueChanged { get; private set; } = new();

    /// <summary>Setting a different value raises <see cref="OnValueChanged"/>, as the user's changes do.</summary>
    public T Value
    {
        get => _value;
        set
        {
            var previous = _value;
            SetWithoutNotifying(value);
            if (!EqualityComparer<T>.Default.Equals(previous, _value))
                OnValueChanged.Invoke(_value);
        }
    }

    public void SetWithoutNotifying(T value)
    {
        _value = Constrain(value);
        Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    private protected virtual T Constrain(T value) => value;

    /// <summary>Makes the control's parts match the value.</summary>
    private protected abstract void Show();
}
