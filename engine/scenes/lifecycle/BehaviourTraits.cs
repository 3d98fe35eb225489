/*
 * Reflects over a behaviour type when Of first meets it, and keeps the answers in a cache that is
 * shared by type. The property initialisers do the reflection, so later lookups only read stored
 * values.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Airlift.Engine;

/// <summary>A behaviour type's execution order and recurring callbacks, so that empty ones are never called.</summary>
internal sealed class BehaviourTraits(Type type)
{
    private static readonly ConcurrentDictionary<Type, BehaviourTraits> _byType = new();

    /// <summary>
    /// The attribute is inherited, so a subclass without its own takes its base class's order.
    /// </summary>
    public int Order { get; } = type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;

    public bool HasStart { get; } = Overrides(type, "OnStart");

    public bool HasPhysicsStep { get; } = Overrides(type, "OnPhysicsStep");

    public bool HasFrame { get; } = Overrides(type, "OnFrame");

    public bool HasLateFrame { get; } = Overrides(type, "OnLateFrame");

    public bool HasContacts { get; } =
        Overrides(type, "OnContactStart", typeof(Contact)) || Overrides(type, "OnContactEnd", typeof(Contact));

    public bool HasOverlaps { get; } = Overrides(type, "OnOverlapStart", typeof(Collider))
        || Overrides(type, "OnOverlapStay", typeof(Collider))
        || Overrides(type, "OnOverlapEnd", typeof(Collider));

    public bool HasTouches => HasContacts || HasOverlaps;

    /// <summary>
    /// Threads that race here may each build an instance, but all get the one that was stored.
    /// </summary>
    public static BehaviourTraits Of(Type type) => _byType.GetOrAdd(type, static type => new BehaviourTraits(type));

    /// <summary>
    /// The lookup finds the most derived declaration, so an override in an intermediate base class
    /// counts too. Name and parameters must match a non-public method, or the result is null and
    /// this throws.
    /// </summary>
    private static bool Overrides(Type type, string callback, params Type[] parameters) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, parameters)!.DeclaringType
        != typeof(SceneBehaviour);
}
