/*
 * Finds an assembly's hooks by reflection, keeps them grouped by phase for later runs in the
 * process, and calls those of one phase, assembly by assembly.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Airlift.Engine;

/// <summary>Finds and calls the methods that carry <see cref="StartHookAttribute"/>.</summary>
internal static class StartHooks
{
    private const BindingFlags StaticMethods =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Assembly, ILookup<StartPhase, MethodInfo>> _hooks = new();

    public static void Run(IEnumerable<Assembly> assemblies, StartPhase phase)
    {
        // A hook's exception is logged and the next hook still runs. CreateDelegate comes before
        // the guard, though, so a marked method with parameters or a return value throws to the
        // caller.
        foreach (var hook in assemblies.SelectMany(assembly => _hooks.GetOrAdd(assembly, Find)[phase]))
            Guard.Run(hook.CreateDelegate<Action>());
    }

    private static ILookup<StartPhase, MethodInfo> Find(Assembly assembly) => assembly.GetTypes()
        .SelectMany(type => type.GetMethods(StaticMethods))
        .Where(method => method.IsDefined(typeof(StartHookAttribute), inherit: false))
        .ToLookup(method => method.GetCustomAttribute<StartHookAttribute>()!.Phase);
}
