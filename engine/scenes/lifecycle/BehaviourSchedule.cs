/*
 * Sorts enabled behaviours into one call list per phase, by the callbacks that their traits
 * report. A behaviour whose start is still due waits in the start list alone, and enters the phase
 * lists only through a later Enlist with isStarted true. Each phase empties the start list before
 * it runs.
 */
namespace Airlift.Engine;

/// <summary>Calls the enabled behaviours in each phase of a frame, starting the new ones first.</summary>
internal sealed class BehaviourSchedule
{
    private readonly CallList _start = new(Callback.Start);
    private readonly CallList _physicsStep = new(Callback.PhysicsStep);
    private readonly CallList _frame = new(Callback.Frame);
    private readonly CallList _lateFrame = new(Callback.LateFrame);

    public void Enlist(SceneBehaviour behaviour, bool isStarted)
    {
        var traits = behaviour.Traits;
        if (traits.HasStart && !isStarted)
        {
            _start.Add(behaviour);
            return;
        }

        if (traits.HasPhysicsStep)
            _physicsStep.Add(behaviour);
        if (traits.HasFrame)
            _frame.Add(behaviour);
        if (traits.HasLateFrame)
            _lateFrame.Add(behaviour);
    }

    public void StartPending()
    {
        // Asked again after each round, because a start callback may enlist further behaviours.
        while (_start.HasArrivals)
        {
            _start.Run();
            _start.Clear();
        }
    }

    public void RunPhysicsStep() => Run(_physicsStep);

    public void RunFrame() => Run(_frame);

    public void RunLateFrame() => Run(_lateFrame);

    private void Run(CallList phase)
    {
        StartPending();
        phase.Run();
    }
}
