using System.Reflection;

namespace Utils.Tweener;

/// <summary>Animates a field or property that is found by name.</summary>
public abstract class ObjectTween<T> : ATween
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    protected readonly T _startValue;
    protected readonly T _endValue;

    private readonly TimedTweenParams _timedTweenParams;
    private readonly FieldInfo? _fieldInfo;
    private readonly PropertyInfo? _propertyInfo;
    private readonly object _toTween;

    // Setting the property through reflection would box the value on every frame.
    private readonly Action<T>? _setProperty;

    protected ObjectTween(
        TimedTweenParams tweenParams, object toTween, string propertyName, T endValue, Action? completeCallback = null)
        : base(tweenParams, completeCallback)
    {
        _timedTweenParams = tweenParams;
        _toTween = toTween;
        _endValue = endValue;

        var type = toTween.GetType();
        _fieldInfo = type.GetField(propertyName, InstanceMembers);
        _propertyInfo = type.GetProperty(propertyName, InstanceMembers);
        if (_fieldInfo is null && _propertyInfo is null)
            throw new ArgumentException($"Missing field {propertyName} in {type}");

        _startValue = (T)(_propertyInfo is null ? _fieldInfo!.GetValue(toTween) : _propertyInfo.GetValue(toTween))!;
        if (_propertyInfo is not null)
        {
            _setProperty = _propertyInfo.SetMethod?.CreateDelegate<Action<T>>(toTween)
                ?? throw new ArgumentException($"Property {propertyName} in {type} cannot be set");
        }
    }

    public override float Duration => _timedTweenParams.duration;

    protected override object Subject => _toTween;

    protected override void DoComplete() => Write(_endValue);

    protected override void DoUpdate(float deltaTime) => Write(TweenValue(TimeCoef));

    protected abstract T TweenValue(float coef);

    private void Write(T value)
    {
        _fieldInfo?.SetValue(_toTween, value);
        _setProperty?.Invoke(value);
    }
}
