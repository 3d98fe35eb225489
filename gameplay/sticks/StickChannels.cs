namespace Airlift.Gameplay;

/// <summary>Reports (side, touch position).</summary>
[Dependency(true, "GameEvents")]
public sealed class StickDownEvent : GameEvent<StickSide, Vector3>;

/// <summary>Reports (side, direction as (x, 0, z) up to 1 long, centre on screen, moved rather than tapped).</summary>
[Dependency(true, "GameEvents")]
public sealed class StickMoveEvent : GameEvent<StickSide, Vector3, Vector3, bool>;

/// <summary>Reports (side, moved rather than tapped).</summary>
[Dependency(true, "GameEvents")]
public sealed class StickUpEvent : GameEvent<StickSide, bool>;

/// <summary>Reports the scaler of the canvas on which the stick is drawn.</summary>
[Dependency(true, "GameEvents")]
public sealed class StickUIInitialized : GameEvent<CanvasScaler>;

/// <summary>Reports (a reused batch of keys, how many of its entries are valid, their state).</summary>
[Dependency(true, "GameEvents")]
public sealed class KeyboardEvent : GameEvent<Key[], int, KEY_STATE>;
