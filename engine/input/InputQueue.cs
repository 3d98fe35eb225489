namespace Airlift.Engine;

/// <summary>
/// Where the window, tests and the autopilot put their input. It is played back in order at the start of a frame, and
/// no key or finger goes both down and up in one frame, so a tap shorter than a frame is still seen.
/// </summary>
public static class InputQueue
{
    private static Queue<Entry> Pending => PerRun<State>.Value.Pending;

    public static void PressKey(Key key) => Pending.Enqueue(new Entry(Kind.KeyDown, (int)key));

    /// <summary>The system's auto-repeat of a held key, which only text editing heeds.</summary>
    public static void RepeatKey(Key key) => Pending.Enqueue(new Entry(Kind.KeyRepeat, (int)key));

    public static void ReleaseKey(Key key) => Pending.Enqueue(new Entry(Kind.KeyUp, (int)key));

    public static void PressFinger(int index, Vector2 position) =>
        Pending.Enqueue(new Entry(Kind.FingerDown, index, position));

    /// <summary>Moves a finger that is down, or the hovering mouse.</summary>
    public static void MoveFinger(int index, Vector2 position) =>
        Pending.Enqueue(new Entry(Kind.FingerMove, index, position));

    public static void ReleaseFinger(int index, Vector2 position) =>
        Pending.Enqueue(new Entry(Kind.FingerUp, index, position));

    public static void Type(char character) => Pending.Enqueue(new Entry(Kind.Character, character));

    public static void Type(string text)
    {
        foreach (char character in text)
            Type(character);
    }

    /// <summary>Turns the wheel under the mouse; away from the user is positive.</summary>
    public static void Scroll(float notches) => Pending.Enqueue(new Entry(Kind.Wheel, 0, new Vector2(0, notches)));

    /// <summary>A window without focus is never told that its keys were let go.</summary>
    internal static void ReleaseAll() => Pending.Enqueue(new Entry(Kind.FocusLost, 0));

    internal static void Deliver()
    {
        Keyboard.BeginFrame();
        Touch.BeginFrame();

        var pending = Pending;
        while (pending.TryPeek(out var entry) && TryApply(entry))
            pending.Dequeue();

        EventSystem.Current.FollowFingers();
        Touch.Report();
    }

    private static bool TryApply(Entry entry) => entry.Kind switch
    {
        Kind.KeyDown when !IsForTextOnly((Key)entry.Code) => Keyboard.TrySet((Key)entry.Code, true),
        Kind.KeyUp => Keyboard.TrySet((Key)entry.Code, false),
        Kind.FingerDown => Touch.TrySet(entry.Code, entry.Position, true),
        Kind.FingerMove => Touch.TrySet(entry.Code, entry.Position, null),
        Kind.FingerUp => Touch.TrySet(entry.Code, entry.Position, false),
        Kind.FocusLost => TryReleaseAll(),
        _ => TryEdit(entry),
    };

    /// <summary>Typing into a field must not steer the game.</summary>
    private static bool IsForTextOnly(Key key) =>
        EventSystem.Current.Focus is not null && key is < Key.LeftShift or > Key.RightAlt;

    /// <summary>Waits for a press of this frame to be handled first, since that may move the focus.</summary>
    private static bool TryEdit(Entry entry)
    {
        var events = EventSystem.Current;
        if (Touch.Find(0).HasChanged)
            return false;

        if (entry.Kind == Kind.Wheel)
            events.TurnWheel(entry.Position.Y);
        else if (entry.Kind == Kind.Character)
            events.Type((char)entry.Code);
        else
            events.StrikeKey((Key)entry.Code);
        return true;
    }

    private static bool TryReleaseAll()
    {
        bool released = true;
        foreach (var key in Enum.GetValues<Key>())
            released &= Keyboard.TrySet(key, false);
        foreach (var finger in Touch.Fingers)
            released &= !finger.IsDown || Touch.TrySet(finger.Index, finger.ScreenPosition, false);

        EventSystem.Current.CancelPresses();
        return released;
    }

    private enum Kind
    {
        KeyDown,
        KeyRepeat,
        KeyUp,
        FingerDown,
        FingerMove,
        FingerUp,
        Character,
        Wheel,
        FocusLost,
    }

    private readonly record struct Entry(Kind Kind, int Code, Vector2 Position = default);

    private sealed class State
    {
        public readonly Queue<Entry> Pending = new();
    }
}
