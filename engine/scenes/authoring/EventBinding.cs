using System.Collections.Concurrent;
using System.Reflection;

namespace Airlift.Engine;

/// <summary>One response of an <see cref="EngineEvent"/>: a public method or property of some object.</summary>
public sealed class EventBinding
{
    // Every spawned copy of a binding would otherwise search for the same method again.
    private static readonly ConcurrentDictionary<(Type Target, string Call, Type? Argument), Response> _responses =
        new();

    private Response? _response;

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

        _response ??= _responses.GetOrAdd((Target.GetType(), Call, With?.GetType() ?? payloadType), FindResponse);
        if (_response.TakesArgument)
            _response.Method.Invoke(Target, With ?? payload);
        else
            _response.Method.Invoke(Target);
    }

    private static Response FindResponse((Type Target, string Call, Type? Argument) wanted) =>
        FindMethod(wanted.Target, wanted.Call, wanted.Argument) is { } method
            ? new Response(MethodInvoker.Create(method), method.GetParameters().Length > 0)
            : throw new MissingMethodException(wanted.Target.Name, wanted.Call);

    private sealed record Response(MethodInvoker Method, bool TakesArgument);
}
