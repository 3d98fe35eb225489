namespace Airlift.Core;

/// <summary>The play clock: real seconds since start-up, less those spent without focus since its first use.</summary>
public static class GameTimer
{
    private static State Run => PerRun<State>.Value;

    public static float GetTime()
    {
        if (!Run._isInit)
            Init();
        return Clock.RealTime - Run._baseTime;
    }

    private static void Init()
    {
        Run._isInit = true;
        MainThreadExecutor.ExecuteOnApplicationFocus(OnAppFocus);
    }

    private static void OnAppFocus(bool hasFocus)
    {
        var run = Run;
        if (!hasFocus)
        {
            run._focusOutTime ??= Clock.RealTime;
        }
        else if (run._focusOutTime is { } focusOutTime)
        {
            run._focusInTime = Clock.RealTime;
            run._baseTime += run._focusInTime - focusOutTime;
            run._focusOutTime = null;
        }

        // As a one-shot action this runs before the persistent ones, which then read an up-to-date clock.
        MainThreadExecutor.ExecuteOnApplicationFocus(OnAppFocus);
    }

    private sealed class State
    {
        public bool _isInit;
        public float? _focusOutTime;
        public float _focusInTime;
        public float _baseTime;
    }
}
