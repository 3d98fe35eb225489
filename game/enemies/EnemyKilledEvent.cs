namespace Airlift.Game;

/// <summary>Reports any enemy's death.</summary>
[Dependency(true, "Events")]
public sealed class EnemyKilledEvent : GameEvent<EnemyController>;
