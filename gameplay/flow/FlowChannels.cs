namespace Quintor.Runtime.GameFlow;

/// <summary>Reports (previous, new) on every change of state. The first report has no previous state.</summary>
[Dependency(true, "GameFlow")]
public sealed class GameFlowChangeStateEvent : GameEvent<GameState?, GameState>;

/// <summary>Reports the level whose scene is about to be removed.</summary>
[Dependency(true, "GameEventsLevel")]
public sealed class BeforeLevelUnloadEvent : GameEvent<LevelData>;

/// <summary>Reports the level whose scene has just been added.</summary>
[Dependency(true, "GameEventsLevel")]
public sealed class LevelLoadedEvent : GameEvent<LevelData>;
