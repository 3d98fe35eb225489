using System.Collections.Concurrent;
using System.Reflection;

namespace Utils.Tweener;

/// <summary>Animates a field or property that is found by name.</summary>
public abstract class ObjectTween<T> : ATween
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // Enemies start a tween at every wind-up, and binding a property by reflection each time is slow and boxes.
    private static readonly ConcurrentDictionary<(Type Owner, string Name), Accessor> _accessors = new();
    private static readonly MethodInfo _bindAccessor =
        typeof(ObjectTween<T>).GetMethod(nameof(BindAccessor), BindingFlags.NonPublic | BindingFlags.Static)!;

    protected readonly T _startValue;
    protected readonly T _endValue;

    private readonly TimedTweenParams _timedTweenParams;
    private readonly FieldInfo? _fieldInfo;
    private readonly PropertyInfo? _propertyInfo;
    private readonly object _toTween;

    // Setting the property through reflection would box the value on every frame.
    private readonly Accessor? _accessor;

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

        if (_propertyInfo is null)
        {
            _startValue = (T)_fieldInfo!.GetValue(toTween)!;
            return;
        }

        if (_propertyInfo.SetMethod is null)
            throw new ArgumentException($"Property {propertyName} in {type} cannot be set");
        if (_propertyInfo.GetMethod is null)
            throw new ArgumentException($"Property {propertyName} in {type} cannot be read");

        _accessor = _accessors.GetOrAdd(
            (type, propertyName), static (_, property) => MakeAccessor(property), _propertyInfo);
        _startValue = _accessor.Get(toTween);
    }

    public override float Duration => _timedTweenParams.duration;

    protected override object Subject => _toTween;

    protected override void DoComplete() => Write(_endValue);

    protected override void DoUpdate(float deltaTime) => Write(TweenValue(TimeCoef));

    protected abstract T TweenValue(float coef);

    private void Write(T value)
    {
        _fieldInfo?.SetValue(_toTween, value);
        _accessor?.Set(_toTween, value);
    }

    // Open delegates take the object as an argument, so one pair serves every tween of the property. A property of a
    // value type is bound to the box that is being tweened.
    private static Accessor MakeAccessor(PropertyInfo property) => property.ReflectedType!.IsValueType
        ? new Accessor(target => (T)property.GetValue(target)!, (target, value) => property.SetValue(target, value))
        : (Accessor)_bindAccessor.MakeGenericMethod(property.ReflectedType).Invoke(null, [property])!;

    private static Accessor BindAccessor<TOwner>(PropertyInfo property) where TOwner : class
    {
        var get = property.GetMethod!.CreateDelegate<Func<TOwner, T>>();
        var set = property.SetMethod!.CreateDelegate<Action<TOwner, T>>();
        return new Accessor(target => get((TOwner)target), (target, value) => set((TOwner)target, value));
    }

    private sealed record Accessor(Func<object, T> Get, Action<object, T> Set);
}
