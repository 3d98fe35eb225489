using System.Reflection;

namespace Airlift.Engine;

/// <summary>One response of an <see cref="EngineEvent"/>: a public method or property of some object.</summary>
public sealed class EventBinding
{
    private MethodInfo? _method;

    [Authored]
    public EngineObject? Target { get; set; }

    [Authored]
    public string Call { get; set; } = "";

    /// <summary>A fixed argument, given in place of the event's payload.</summary>
    [Authored]
    public object? With { get; set; }

    /// <summary>The methods and property setters of that name that an event could call.</summary>
    public static IEnumerable<MethodInfo> Candidates(Type targetType, string name) => targetType
        .GetMethods(BindingFlags.Instance | BindingFlags.Public)
        .Where(method => (method.Name == name || method.Name == $"set_{name}") && method.GetParameters().Length <= 1);

    /// <summary>The candidate that takes the argument, or else the one that takes none.</summary>
    public static MethodInfo? FindMethod(Type targetType, string name, Type? argumentType) =>
        Candidates(targetType, name)
            .Where(method => method.GetParameters().All(taken => taken.ParameterType.IsAssignableFrom(argumentType)))
            .MaxBy(method => method.GetParameters().Length);

    internal void Invoke(Type? payloadType, object? payload)
    {
        if (!Target.Exists())
            return;

        _method ??= FindMethod(Target.GetType(), Call, With?.GetType() ?? payloadType)
            ?? throw new MissingMethodException(Target.GetType().Name, Call);
        object?[] arguments = _method.GetParameters().Length == 0 ? [] : [With ?? payload];
        _method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }
}
