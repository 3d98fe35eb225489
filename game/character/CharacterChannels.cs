namespace Airlift.Game;

/// <summary>The character asks for an attack.</summary>
[Dependency(true, "GameEvents")]
public sealed class AttackEvent : SharedGameEvent<EntityBehavior>;

/// <summary>An attack was accepted. Reports the length of its wind-up.</summary>
[Dependency(true, "GameEvents")]
public sealed class AnimatorBeforeAttackEvent : SharedGameEvent<EntityBehavior, float>;

/// <summary>The wind-up is over.</summary>
[Dependency(true, "GameEvents")]
public sealed class AnimatorAttackEvent : SharedGameEvent<EntityBehavior>;

/// <summary>Reports (vector from the aim point to the target, target) with each request for a shot.</summary>
[Dependency(true, "GameEvents")]
public sealed class AutoShooterTargetUpdateEvent : SharedGameEvent<EntityBehavior, Vector3, IAutoTargetable>;

/// <summary>The character could shoot, but has nobody to shoot at.</summary>
[Dependency(true, "GameEvents")]
public sealed class AutoShooterNoTargetEvent : SharedGameEvent<EntityBehavior>;

/// <summary>Reports what the stick asked for in a physics step: (run, jump or crouch), each -1, 0 or 1.</summary>
[Dependency(true, "Events")]
public sealed class CharacterInputEvent : GameEvent<float, float>;

/// <summary>The player has died.</summary>
[Dependency(true, "Events")]
public sealed class PlayerDeathEvent : GameEvent;
