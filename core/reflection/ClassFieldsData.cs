/*
 * Carries one reflected member as a name, a type name and a value spread over typed fields. The
 * type is kept as text and looked up again on each read. It decides which field SetValue fills and
 * GetValue reads, so both must cover the same cases in step. IntrospectionExtensions builds these
 * records when it lists an object's fields and properties.
 */
namespace Airlift.Core;

/// <summary>The name, type and value of one reflected member, in fields that a serializer can store.</summary>
public sealed class ClassFieldsData
{
    [Authored] public string name;

    [Authored] private int _int;
    [Authored] private float _float;
    [Authored] private double _double;
    [Authored] private long _long;
    [Authored] private uint _uint;
    [Authored] private string? _string;
    [Authored] private bool _bool;
    [Authored] private EngineObject? _engineObject;
    [Authored] private Vector2 _vector2;
    [Authored] private Vector3 _vector3;
    [Authored] private Enum? _enum;
    /// <summary>
    /// Receives the boxed value on each SetValue, whatever the type. GetValue falls back to it when
    /// the type has no field of its own, such as a list, or cannot be resolved.
    /// </summary>
    [Authored] private object? _otherTypes;
    [Authored] private string? _type;

    public ClassFieldsData(string name, object? value, Type type)
    {
        this.name = name;
        // The type goes in before the value because SetValue reads it to choose the field. Without
        // it the value would reach only _otherTypes.
        this.type = type;
        this.value = value;
    }

    public Type? type
    {
        get => IntrospectionExtensions.GetTypeFromString(_type);
        set => _type = value?.AssemblyQualifiedName;
    }

    public object? value
    {
        get => GetValue();
        set => SetValue(value);
    }

    public static bool IsList(Type? type) => type.IsList();

    public object? GetValue() => type switch
    {
        var stored when stored == typeof(int) => _int,
        var stored when stored == typeof(float) => _float,
        var stored when stored == typeof(double) => _double,
        var stored when stored == typeof(long) => _long,
        var stored when stored == typeof(uint) => _uint,
        var stored when stored == typeof(string) => _string,
        var stored when stored == typeof(bool) => _bool,
        var stored when typeof(EngineObject).IsAssignableFrom(stored) => _engineObject,
        var stored when stored == typeof(Vector2) => _vector2,
        var stored when stored == typeof(Vector3) => _vector3,
        { IsEnum: true } => _enum,
        _ => _otherTypes,
    };

    /// <summary>Logs an error and gives the default when the stored type is no relative of the one asked for.</summary>
    public T? GetValue<T>()
    {
        // Passes when T is the stored type, one of its base types or a subclass of it. A stored
        // class does not pass for an interface it implements, nor a stored int for long.
        if (type is { } stored && (stored.Lineage().Contains(typeof(T)) || typeof(T).IsSubclassOf(stored)))
            return (T?)GetValue();

        CorvelLog.LogError(CorvelLog.LogSource.Shop,
            $"Data is of type \"{type}\" and the requested type is \"{typeof(T)}\"... returning default({type})");
        return default;
    }

    public void SetValue<T>(T val)
    {
        // Boxing first lets the casts below work for any T. They unbox, so the value must have
        // exactly the stored type: an int given to a long record throws, and so does null given to
        // an int one.
        _otherTypes = val;

        var stored = type;
        if (stored == typeof(int))
            _int = (int)_otherTypes!;
        else if (stored == typeof(float))
            _float = (float)_otherTypes!;
        else if (stored == typeof(double))
            _double = (double)_otherTypes!;
        else if (stored == typeof(long))
            _long = (long)_otherTypes!;
        else if (stored == typeof(uint))
            _uint = (uint)_otherTypes!;
        else if (stored == typeof(string))
            _string = (string?)_otherTypes;
        else if (stored == typeof(bool))
            _bool = (bool)_otherTypes!;
        else if (typeof(EngineObject).IsAssignableFrom(stored))
            _engineObject = (EngineObject?)_otherTypes;
        else if (stored == typeof(Vector2))
            _vector2 = (Vector2)_otherTypes!;
        else if (stored == typeof(Vector3))
            _vector3 = (Vector3)_otherTypes!;
        else if (stored is { IsEnum: true })
            _enum = (Enum?)_otherTypes;
    }

    public override string ToString() =>
        $"{type?.ToString().Split('.')[^1]} {name} = {InvariantText.Of(value) ?? "null"}";
}
