namespace Airlift.Engine;

/// <summary>Reports fingers at the start of each frame, after the interface has had its turn.</summary>
public static class Touch
{
    public static event Action<Finger> FingerDown
    {
        add => Run.Down += value;
        remove => Run.Down -= value;
    }

    /// <summary>Raised in every frame in which the finger is down, whether it moved or not.</summary>
    public static event Action<Finger> FingerUpdate
    {
        add => Run.Update += value;
        remove => Run.Update -= value;
    }

    public static event Action<Finger> FingerUp
    {
        add => Run.Up += value;
        remove => Run.Up -= value;
    }

    /// <summary>Where the mouse is, or where the first finger was last seen.</summary>
    public static Vector2 PointerPosition => Find(0).ScreenPosition;

    internal static List<Finger> Fingers => Run.Fingers;

    private static State Run => PerRun<State>.Value;

    internal static Finger Find(int index)
    {
        foreach (var finger in Fingers)
        {
            if (finger.Index == index)
                return finger;
        }

        Fingers.Add(new Finger(index));
        return Fingers[^1];
    }

    internal static void BeginFrame()
    {
        foreach (var finger in Fingers)
            finger.HasChanged = false;
    }

    /// <summary>False when the finger has already gone down or up in this frame, so the change has to wait.</summary>
    internal static bool TrySet(int index, Vector2 position, bool? down)
    {
        var finger = Find(index);
        if (finger.HasChanged)
            return false;

        finger.ScreenPosition = position;
        finger.HasChanged = down is { } wanted && wanted != finger.IsDown;
        finger.IsDown = down ?? finger.IsDown;
        return true;
    }

    internal static void Report()
    {
        var run = Run;
        for (int i = 0; i < run.Fingers.Count; i++)
        {
            var finger = run.Fingers[i];
            if (finger.HasChanged)
                Raise(finger.IsDown ? run.Down : run.Up, finger);
            if (finger.IsDown)
                Raise(run.Update, finger);
        }
    }

    private static void Raise(Action<Finger>? listeners, Finger finger)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard.Run(listener, finger);
    }

    private sealed class State
    {
        public readonly List<Finger> Fingers = [];
        public Action<Finger>? Down;
        public Action<Finger>? Update;
        public Action<Finger>? Up;
    }
}
