using System.Collections;

namespace Fenwix.FenTweener;

/// <summary>
/// Runs the routines of tweens and effects on one persistent object, so that they outlast whatever started them.
/// </summary>
public static class RoutineHelper
{
    private static State Run => PerRun<State>.Value;

    private static RoutineRunner Runner =>
        Run.routineRunner ??= new SceneObject("TweenRoutineRunner").AddComponent<RoutineRunner>();

    /// <summary>Runs the routine's first step before returning.</summary>
    public static Routine? StartRoutine(IEnumerator routine)
    {
        var runner = Runner;
        return RoutineRunner.isAlive ? runner.StartRoutine(routine) : null;
    }

    public static void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Waits on the real clock, and not even for a frame when there is no time to wait.</summary>
    internal static IEnumerator WaitRealSeconds(float seconds)
    {
        float end = Clock.RealTime + seconds;
        while (Clock.RealTime < end)
            yield return null;
    }

    /// <summary>The component that the routines belong to.</summary>
    public sealed class RoutineRunner : SceneBehaviour
    {
        public static bool isAlive => Run.routineRunner.Exists();

        protected override void OnCreate() => SceneObject.KeepAcrossScenes();
    }

    private sealed class State
    {
        public RoutineRunner? routineRunner;
    }
}
