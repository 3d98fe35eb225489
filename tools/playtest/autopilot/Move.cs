namespace Airlift.Playtest;

/// <summary>What the hands on the keys are doing.</summary>
/// <param name="Run">-1 for left, 1 for right, 0 to stand.</param>
internal readonly record struct Move(int Run = 0, bool Jump = false, bool Drop = false)
{
    /// <summary>Presses and releases the arrow keys so that exactly this move is held.</summary>
    public void Hold()
    {
        Set(Key.Left, Run < 0);
        Set(Key.Right, Run > 0);
        Set(Key.Up, Jump);
        Set(Key.Down, Drop);
    }

    private static void Set(Key key, bool isHeld)
    {
        if (isHeld && !Keyboard.IsHeld(key))
            InputQueue.PressKey(key);
        else if (!isHeld && Keyboard.IsHeld(key))
            InputQueue.ReleaseKey(key);
    }
}
