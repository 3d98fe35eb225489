using System.Reflection;

namespace Airlift.Playtest;

/// <summary>What is alive at one home screen. Only two that have the same level behind them can be compared.</summary>
/// <param name="DeadListeners">Those of the listeners that belong to something destroyed.</param>
internal sealed record Census(
    int Level, string Scene, long ManagedKb, int Objects, int Components, int Assets, int Listeners, int DeadListeners,
    int Routines, int Colliders, int Bodies, int Gpu, int Errors)
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static Census Take(GameRun run)
    {
        var counts = EngineCounts.Take();
        var (listeners, deadListeners) = CountListeners();
        return new Census(
            run.Level,
            Scenes.Loaded[^1].Path,
            MeasureManagedKb(),
            Scenes.FindAll<Transform>(includeInactive: true).Count,
            counts.Components,
            counts.Assets,
            listeners,
            deadListeners,
            counts.Routines,
            counts.Colliders,
            counts.Bodies,
            run.Window?.LiveResources.Total ?? 0,
            run.Errors);
    }

    private static long MeasureManagedKb() => GC.GetTotalMemory(forceFullCollection: true) / 1024;

    // Channels, flow states and transitions all keep their listeners in delegate fields, some of them keyed by entity.
    private static (int All, int Dead) CountListeners()
    {
        var listeners = DataAsset.FindLoaded<DataAsset>()
            .SelectMany(asset => FieldsOf(asset.GetType()).SelectMany(field => ListenersIn(field.GetValue(asset))))
            .ToList();
        return (listeners.Count, listeners.Count(listener => listener.Target is EngineObject { IsDestroyed: true }));
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : type.GetFields(OwnFields).Concat(FieldsOf(type.BaseType));

    private static IEnumerable<Delegate> ListenersIn(object? value) => value switch
    {
        Delegate listeners => listeners.GetInvocationList(),
        System.Collections.IDictionary byEntity => byEntity.Values.Cast<object?>().SelectMany(ListenersIn),
        _ => [],
    };
}
