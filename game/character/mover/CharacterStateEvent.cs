namespace Airlift.Game;

/// <summary>Tells the parts of a character the state that its mover has just set.</summary>
[Dependency(true, "GameEvents")]
public sealed class CharacterStateEvent : SharedGameEvent<EntityBehavior, CharacterState>;
