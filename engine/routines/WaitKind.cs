namespace Airlift.Engine;

/// <summary>What a paused routine is waiting for.</summary>
internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    GameTime,
    RealTime,
    Condition,
    Routine,
}
