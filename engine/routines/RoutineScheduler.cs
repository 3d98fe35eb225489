/*
 * Keeps routines in one list: RunFrame polls those not waiting for the end of the frame,
 * RunEndOfFrame continues the others and then drops the finished.
 */
using System.Collections;

namespace Airlift.Engine;

/// <summary>Gives every paused routine its turn, in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly FrameClock _clock = PerRun<FrameClock>.Value;
    private readonly List<Routine> _routines = [];

    public int Count => _routines.Count;

    public Routine Add(SceneBehaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body, _clock);
        _routines.Add(routine);
        return routine;
    }

    public void RunFrame()
    {
        // The count is taken first, so a routine added during the pass waits for a later one.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (!_routines[i].WaitsForEndOfFrame)
                _routines[i].Poll();
        }
    }

    public void RunEndOfFrame()
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i].WaitsForEndOfFrame)
                _routines[i].Continue();
        }

        // Removing inside a loop would shift the indexes and skip a routine.
        _routines.RemoveAll(static routine => routine.IsDone);
    }
}
