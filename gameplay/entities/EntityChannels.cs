namespace Airlift.Gameplay;

/// <summary>A channel that is keyed by the entity itself.</summary>
public class EntityEvent : SharedGameEvent<Entity>;

/// <summary>The entity has started.</summary>
[Dependency(true, "GameEvents")]
public sealed class EntityInitEvent : EntityEvent;

/// <summary>The character's hit points were set to their start value.</summary>
[Dependency(true, "GameEvents")]
public sealed class InitEvent : SharedGameEvent<EntityBehavior, Health>;

/// <summary>Reports (attacker, change): minus the damage that was asked for, or plus what was healed.</summary>
[Dependency(true, "GameEvents")]
public sealed class HpUpdateEvent : SharedGameEvent<EntityBehavior, EntityBehavior?, int>;

/// <summary>Reports (attacker, hit direction) once per life, after the last <see cref="HpUpdateEvent"/>.</summary>
[Dependency(true, "GameEvents")]
public sealed class DeathEvent : SharedGameEvent<EntityBehavior, EntityBehavior?, Vector3>;
