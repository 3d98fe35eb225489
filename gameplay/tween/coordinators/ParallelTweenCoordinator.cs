using System.Collections;

namespace Fenwix.FenTweener;

/// <summary>Plays its entries all at once; a cycle lasts as long as the longest.</summary>
public sealed class ParallelTweenCoordinator : ATweenCoordinator
{
    private readonly List<Routine?> runningRoutines = [];

    public override void Stop(bool complete)
    {
        base.Stop(complete: false);
        StopEntries();
    }

    protected override IEnumerator PlayCycle()
    {
        runningRoutines.Clear();
        try
        {
            for (int i = 0; i < collection.Count; i++)
                runningRoutines.Add(RoutineHelper.StartRoutine(collection[i].tweener.Animate(collection[i].delay)));
            for (int i = 0; i < runningRoutines.Count; i++)
                yield return runningRoutines[i];
        }
        finally
        {
            // The entries are routines of their own, which would play on after whoever yielded this one was stopped.
            StopEntries();
        }
    }

    private void StopEntries()
    {
        foreach (var routine in runningRoutines)
            RoutineHelper.StopRoutine(routine);
    }
}
