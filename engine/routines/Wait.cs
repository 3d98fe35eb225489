namespace Airlift.Engine;

/// <summary>What a routine yields in order to pause. A wait holds no progress, so it can be kept and reused.</summary>
public sealed class Wait
{
    private Wait(WaitKind kind, float duration = 0f, Func<bool>? condition = null)
    {
        Kind = kind;
        Duration = duration;
        Condition = condition;
    }

    /// <summary>Goes on after this frame's late callbacks.</summary>
    public static Wait EndOfFrame { get; } = new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal Func<bool>? Condition { get; }

    /// <summary>Waits in scaled game time, and at least one frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    /// <summary>Waits whatever the time scale, and at least one frame.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    /// <summary>Asks at once and then every frame, so a condition that already holds costs no frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, condition: condition);
}
