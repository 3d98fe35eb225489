/*
 * Drives one animation as a routine: Animate captures the target's state, waits out the delay,
 * samples the eased progress frame by frame in each loop and ends through Stop. Play runs that
 * routine on the shared runner, while a caller may also yield Animate directly. Subclasses supply
 * GetInitialState and UpdateValues to read and write the target. Sample joins the two through the
 * captured record, and works without a play.
 */
using System.Collections;

namespace Fenwix.FenTweener;

/// <summary>The playback that all tweeners share: capture, delay, loops, end.</summary>
public abstract class ATweener<TTweenData>(TTweenData data) : ATweener
    where TTweenData : ATweenData, new()
{
    protected internal readonly TTweenData data = data;
    protected float? timescaleOverride;

    private TTweenData? initialData;
    private Routine? tween;
    private bool playing;
    private bool paused;

    public override bool IsPlaying => playing && !paused;

    public override void Play(float extraDelay = 0)
    {
        // Replacing a play bypasses Stop, so the old one raises no OnAnimationEnd, and the new one
        // captures the values where it left them.
        RoutineHelper.StopRoutine(tween);
        tween = RoutineHelper.StartRoutine(Animate(extraDelay));
    }

    public override IEnumerator Animate(float extraDelay = 0)
    {
        Capture();
        playing = true;

        float delayEnd = Clock.RealTime + data.delay + extraDelay;
        while (Clock.RealTime < delayEnd)
            yield return null;

        // 0 becomes 1 and 3 counts down to 0, but -1 is never decremented, so the loop runs until
        // stopped.
        int loopsLeft = data.loops == 0 ? 1 : data.loops;
        OnAnimationStart?.Invoke();
        while (loopsLeft != 0)
        {
            double start = Clock.RealTime;
            double end = start + data.duration;
            if (loopsLeft > 0)
                loopsLeft--;
            else if (end <= start)
                yield return null; // Endless loops that take no time would never let the frame finish.

            while (Clock.RealTime < end)
            {
                Sample(EaseManager.Evaluate((float)(Clock.RealTime - start), data.duration, data.ease, data.curve));
                yield return null;
            }
        }

        // Sampling above ends short of the full duration, so this writes the final values, even
        // for a duration of 0.
        Stop(complete: true);
    }

    public override void Pause() => paused = true;

    public override void Resume() => paused = false;

    public override void Stop(bool complete)
    {
        if (!playing)
            return;

        if (complete)
            Sample(1);
        RoutineHelper.StopRoutine(tween);
        // Cleared before the event, so that handlers already read IsPlaying as false.
        playing = false;
        OnAnimationEnd?.Invoke();
    }

    /// <summary>
    /// In FROM mode 0.25 becomes 0.75, and 1 lands on the captured state.
    /// </summary>
    public override void Sample(float percent) =>
        UpdateValues(initialData ?? Capture(), data.mode == EAnimationMode.FROM ? 1 - percent : percent);

    public override void SetTimescale(float scale) => timescaleOverride = scale;

    public override string ToString() => $"{GetType().Name}\nData: {data}";

    /// <summary>Copies the target's present values into the record.</summary>
    protected abstract void GetInitialState(TTweenData initialData);

    /// <summary>Writes the animated values: 0 is the captured state and 1 the data's.</summary>
    protected abstract void UpdateValues(TTweenData initialData, float percent);

    private TTweenData Capture()
    {
        GetInitialState(initialData ??= new TTweenData());
        return initialData;
    }
}
