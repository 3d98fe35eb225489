namespace Airlift.Engine;

/// <summary>The life-cycle callbacks of a <see cref="SceneBehaviour"/>.</summary>
internal enum Callback
{
    Create,
    Enable,
    Start,
    PhysicsStep,
    Frame,
    LateFrame,
    FocusGained,
    FocusLost,
    Quit,
    Disable,
    Destroy,
}
