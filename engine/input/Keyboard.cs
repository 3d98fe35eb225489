namespace Airlift.Engine;

/// <summary>The keys as they stand in this frame.</summary>
public static class Keyboard
{
    private static readonly int _keyCount = Enum.GetValues<Key>().Length;

    private static State Run => PerRun<State>.Value;

    public static bool IsControlHeld => IsHeld(Key.LeftControl) || IsHeld(Key.RightControl);

    public static bool IsShiftHeld => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);

    public static bool IsHeld(Key key) => Run.Held[(int)key];

    public static bool WentDown(Key key) => IsHeld(key) && Run.Changed[(int)key];

    public static bool WentUp(Key key) => !IsHeld(key) && Run.Changed[(int)key];

    internal static void BeginFrame() => Array.Clear(Run.Changed);

    /// <summary>False when the key has already changed in this frame, so the change has to wait for the next.</summary>
    internal static bool TrySet(Key key, bool held)
    {
        var run = Run;
        if (run.Held[(int)key] == held)
            return true;
        if (run.Changed[(int)key])
            return false;

        run.Held[(int)key] = held;
        run.Changed[(int)key] = true;
        return true;
    }

    private sealed class State
    {
        public readonly bool[] Held = new bool[_keyCount];
        public readonly bool[] Changed = new bool[_keyCount];
    }
}
