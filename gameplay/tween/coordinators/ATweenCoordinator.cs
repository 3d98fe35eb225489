using System.Collections;

namespace Fenwix.FenTweener;

/// <summary>Plays a list of tweeners as one animation, for a number of cycles.</summary>
public abstract class ATweenCoordinator
{
    public Action? OnAnimationStart;

    /// <summary>Raised when the last cycle ends, not by <see cref="Stop"/>.</summary>
    public Action? OnAnimationEnd;

    protected List<TweenEntry> collection = [];

    private readonly List<IEnumerator> editorAnimations = [];
    private Routine? tween;
    private bool playing;
    private bool paused;

    public bool IsPlaying => playing && !paused;

    /// <summary>Uses the list itself, so later changes to it count.</summary>
    public void SetCollection(List<TweenEntry> entries) => collection = entries;

    /// <summary>Plays on the shared runner, in place of any play still going.</summary>
    public void Play(float extraDelay = 0, int loops = 0, bool resetOnLoop = false)
    {
        Stop(complete: false);
        playing = true;
        tween = RoutineHelper.StartRoutine(Animate(extraDelay, loops, resetOnLoop));
    }

    /// <summary>The playback as a routine to yield. 0 loops play once; a negative number repeats for good.</summary>
    public virtual IEnumerator Animate(float extraDelay = 0, int loops = 0, bool resetOnLoop = false)
    {
        if (extraDelay > 0)
            yield return DoDelay(extraDelay);

        OnAnimationStart?.Invoke();
        int cyclesLeft = loops == 0 ? 1 : loops;
        while (cyclesLeft != 0)
        {
            int firstFrame = Clock.FrameCount;
            yield return PlayCycle();
            if (resetOnLoop)
                Sample(0);

            if (cyclesLeft > 0)
                cyclesLeft--;
            else if (Clock.FrameCount == firstFrame)
                yield return null; // Endless cycles that take no time would never let the frame finish.
        }

        playing = false;
        OnAnimationEnd?.Invoke();
    }

    public virtual void Sample(float percent)
    {
        foreach (var entry in collection)
            entry.tweener.Sample(percent);
    }

    /// <summary>Leaves every entry where it is, whatever <paramref name="complete"/> says.</summary>
    public virtual void Stop(bool complete)
    {
        if (!playing)
            return;

        playing = false;
        RoutineHelper.StopRoutine(tween);
        foreach (var entry in collection)
            entry.tweener.Stop(complete: false);
    }

    public void Pause()
    {
        paused = true;
        collection.ForEach(entry => entry.tweener.Pause());
    }

    public void Resume()
    {
        paused = false;
        collection.ForEach(entry => entry.tweener.Resume());
    }

    public void SetTimescale(float scale) => collection.ForEach(entry => entry.tweener.SetTimescale(scale));

    /// <summary>Every entry's playback, not yet started, for a preview to step by hand.</summary>
    public List<IEnumerator> EditorAnimate()
    {
        editorAnimations.Clear();
        editorAnimations.AddRange(collection.Select(entry => entry.tweener.Animate(entry.delay)));
        return editorAnimations;
    }

    protected static IEnumerator DoDelay(float delay) => RoutineHelper.WaitRealSeconds(delay);

    /// <summary>Plays every entry once.</summary>
    protected abstract IEnumerator PlayCycle();
}
