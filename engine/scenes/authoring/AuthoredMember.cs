using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Airlift.Engine;

/// <summary>A field or property marked with <see cref="AuthoredAttribute"/>.</summary>
public sealed class AuthoredMember
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> _byType = new();
    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> _requiredByType = new();

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;
    private readonly string _missingName;
    private readonly bool _isCheckedBeforeBases;
    private readonly bool _isCheckedAtCreation;

    private AuthoredMember(MemberInfo member)
    {
        Info = member;
        _field = member as FieldInfo;
        _property = member as PropertyInfo;
        var declaration = member.GetCustomAttribute<AuthoredAttribute>(inherit: false);
        IsRequired = declaration is { Required: true } or { RequiredInContent: true };
        _isCheckedAtCreation = declaration?.Required == true;
        _missingName = declaration?.MissingName ?? member.Name;
        _isCheckedBeforeBases = declaration?.CheckedBeforeBases == true;
        Min = declaration?.Min ?? double.NaN;
        Max = declaration?.Max ?? double.NaN;
        Description = declaration?.Description;
    }

    public MemberInfo Info { get; }

    public string Name => Info.Name;

    public Type Type => _field?.FieldType ?? _property!.PropertyType;

    public bool IsRequired { get; }

    /// <summary>NaN where there is no bound.</summary>
    public double Min { get; }

    public double Max { get; }

    public string? Description { get; }

    public bool HasRange => !double.IsNaN(Min) || !double.IsNaN(Max);

    /// <summary>The range as a designer reads it: "at least 0", "from 0 to 1"; empty where there is none.</summary>
    public string Range =>
        !double.IsNaN(Min) && !double.IsNaN(Max) ? $"from {Number(Min)} to {Number(Max)}"
        : !double.IsNaN(Min) ? $"at least {Number(Min)}"
        : !double.IsNaN(Max) ? $"at most {Number(Max)}"
        : "";

    /// <summary>The authored members of a type, those of its bases first.</summary>
    public static IReadOnlyList<AuthoredMember> Of(Type type) => _byType.GetOrAdd(type, Find);

    /// <summary>The members of a type that are declared required, in the order in which creation checks them.</summary>
    public static AuthoredMember[] RequiredOf(Type type) => _requiredByType.GetOrAdd(type, static type =>
    [
        .. Of(type).Where(member => member.IsRequired && member._isCheckedBeforeBases),
        .. Of(type).Where(member => member.IsRequired && !member._isCheckedBeforeBases),
    ]);

    /// <summary>Fails as a component's own check would, with "Missing " and the name of a required member.</summary>
    /// <exception cref="ArgumentException">A required member has no value.</exception>
    public static void RequirePresent(object owner)
    {
        foreach (var member in RequiredOf(owner.GetType()))
        {
            if (member._isCheckedAtCreation && member.IsMissing(owner))
                throw new ArgumentException($"Missing {member._missingName}");
        }
    }

    /// <summary>
    /// Whether a required member has nothing: no object, a destroyed one, no text, no item, or a number outside its
    /// range, which is a default that is there to be replaced.
    /// </summary>
    public bool IsMissing(object owner) => Get(owner) switch
    {
        null => true,
        string text => text.Length == 0,
        EngineObject engineObject => !engineObject.Exists(),
        ICollection collection => collection.Count == 0,
        var value => IsOutOfRange(value),
    };

    /// <summary>
    /// Whether a value lies outside the declared range. A vector does if any of its axes does, and a range of numbers
    /// if either end does.
    /// </summary>
    public bool IsOutOfRange(object? value) => HasRange && value switch
    {
        int or float or double or long or uint or byte or short =>
            IsOutOfRange(Convert.ToDouble(value, CultureInfo.InvariantCulture)),
        Vector2 vector => IsOutOfRange(vector.X) || IsOutOfRange(vector.Y),
        Vector3 vector => IsOutOfRange(vector.X) || IsOutOfRange(vector.Y) || IsOutOfRange(vector.Z),
        FloatRange range => IsOutOfRange(range.Min) || (range.Max is { } max && IsOutOfRange(max)),
        _ => false,
    };

    /// <summary>What a value that lies outside the range should have been: "a number of at least 0".</summary>
    public string InRange(object? value)
    {
        string what = value is Vector2 or Vector3 or FloatRange { Max: not null } ? "numbers" : "a number";
        return double.IsNaN(Min) || double.IsNaN(Max) ? $"{what} of {Range}" : $"{what} {Range}";
    }

    private bool IsOutOfRange(double number) => number < Min || number > Max;

    public object? Get(object owner) => _field is not null ? _field.GetValue(owner) : _property!.GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (_field is not null)
            _field.SetValue(owner, value);
        else
            _property!.SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static AuthoredMember[] Find(Type type)
    {
        bool coversPublicFields = IsMarked(type);
        var own = type.GetFields(Declared)
            .Where(field => IsMarked(field) || (coversPublicFields && field.IsPublic))
            .Concat<MemberInfo>(type.GetProperties(Declared).Where(IsMarked))
            .Select(member => new AuthoredMember(member));
        return type.BaseType is null ? [] : [.. Of(type.BaseType), .. own];
    }

    private static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(AuthoredAttribute), inherit: false);
}
