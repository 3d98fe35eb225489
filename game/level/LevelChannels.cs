namespace Airlift.Game;

/// <summary>The player is aboard the helicopter.</summary>
[Dependency(true, "Events")]
public sealed class EndGameTriggerEvent : GameEvent;

/// <summary>The level has been won. The flow has not moved yet.</summary>
[Dependency(true, "Events")]
public sealed class WinEvent : GameEvent;

/// <summary>The level has been lost. The flow has not moved yet.</summary>
[Dependency(true, "Events")]
public sealed class LooseEvent : GameEvent;

/// <summary>The level index was raised and stored.</summary>
[Dependency(true, "Events")]
public sealed class LevelProgressionEvent : GameEvent;

/// <summary>The player has entered the exit zone while it is still shut.</summary>
[Dependency(true, "Events")]
public sealed class EndGameReachedEnemiesRemainingEvent : GameEvent;

/// <summary>Reports which of the level's counters has changed.</summary>
[Dependency(true, "Events")]
public sealed class LDRuntimeDataUpdatedEvent : GameEvent<UpdateType>;

/// <summary>A counter of the level.</summary>
public enum UpdateType
{
    /// <summary>The enemies that the spawners have announced.</summary>
    TOTAL_COUNT,

    /// <summary>The enemies that were killed.</summary>
    ENEMIES_COUNT,
}
