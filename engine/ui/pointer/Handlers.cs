/*
 * Nearest climbs from a hit object to the first one with a listening handler, and Send then calls
 * the handlers on that one object without climbing further. Both skip components that are not
 * active and enabled.
 */
namespace Airlift.Engine;

/// <summary>Finds and calls the components that implement a pointer interface.</summary>
internal static class Handlers
{
    public static Transform? Nearest<T>(Transform? from) => Nearest<T, T>(from);

    /// <summary>The object itself or its closest ancestor with a listening handler of either kind.</summary>
    public static Transform? Nearest<TFirst, TSecond>(Transform? from)
    {
        for (var node = from; node is not null; node = node.Parent)
        {
            var components = node.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is TFirst or TSecond && IsListening(components[i]))
                    return node;
            }
        }

        return null;
    }

    public static void Send<T, TArgument>(Transform? target, TArgument argument, Action<T, TArgument> call)
    {
        // The target may be null, as when Nearest found nothing, or may no longer exist.
        if (!target.Exists())
            return;

        var components = target.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // Listening is checked just before each call, so a handler disabled by an earlier one
            // in this loop is skipped.
            if (components[i] is T handler && IsListening(components[i]))
                Guard.Run(call, handler, argument);
        }
    }

    private static bool IsListening(Component component) => component is SceneBehaviour { IsActiveAndEnabled: true };
}
