namespace Airlift.Game;

/// <summary>Asks for a camera to go live.</summary>
[Dependency(true, "Events")]
public sealed class CameraSwitchEvent : GameEvent<RigCamera>;

/// <summary>Asks for the camera before the live one.</summary>
[Dependency(true, "Events")]
public sealed class UndoSwitchCameraEvent : GameEvent;
