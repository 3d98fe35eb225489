/*
 * Turns the entries written in content into TweenEntry objects and hands them to a sequence or
 * parallel coordinator, which does the playing. Play and EditorAnimate refresh that list first;
 * the other controls pass straight through and act on the list last handed over. While enabled,
 * the component relays the coordinator's start and end events to its callbacks, and disabling it
 * stops the play.
 */
using System.Collections;

namespace Fenwix.FenTweener;

/// <summary>Plays several tweener components as one animation that is set up in content.</summary>
public sealed class TweenCoordinatorBehaviour : SceneBehaviour
{
    [Authored] public Callbacks callbacks = new();
    [Authored] public ECollectionPlaybackType playbackType = ECollectionPlaybackType.SEQUENCE;
    [Authored] public EAutoplayMode autoplayMode = EAutoplayMode.DONT;
    [Authored] public int loops;
    [Authored] public bool resetOnLoop;
    [Authored] public List<TweenBehaviourEntry> collection = [];

    private readonly List<TweenEntry> pocoCollection = [];
    private ATweenCoordinator? tweenCoordinator;

    public bool IsPlaying => Coordinator.IsPlaying;

    /// <summary>
    /// Chosen once, on first use; a later change of playbackType does not replace the coordinator.
    /// </summary>
    private ATweenCoordinator Coordinator => tweenCoordinator ??= playbackType == ECollectionPlaybackType.PARALLEL
        ? new ParallelTweenCoordinator()
        : new SequenceTweenCoordinator();

    public void Play(float extraDelay = 0)
    {
        TryInitializePocoCollection(forceRecreate: false);
        Coordinator.Play(extraDelay, loops, resetOnLoop);
    }

    public void Stop(bool complete) => Coordinator.Stop(complete);

    public void Sample(float percent) => Coordinator.Sample(percent);

    public void Pause() => Coordinator.Pause();

    public void Resume() => Coordinator.Resume();

    public void SetTimescale(float scale) => Coordinator.SetTimescale(scale);

    public List<IEnumerator> EditorAnimate()
    {
        TryInitializePocoCollection(forceRecreate: true);
        return Coordinator.EditorAnimate();
    }

    public void TryInitializePocoCollection(bool forceRecreate)
    {
        // Only counts are compared, so an entry edited in place needs forceRecreate to be picked
        // up. If one of three entries has no tweener, the list holds two and each Play rebuilds
        // it.
        if (forceRecreate || pocoCollection.Count != collection.Count)
        {
            pocoCollection.Clear();
            // ToPoco returns null for a missing tweener, and OfType drops the nulls.
            pocoCollection.AddRange(collection.Select(entry => entry.ToPoco()).OfType<TweenEntry>());
        }

        Coordinator.SetCollection(pocoCollection);
    }

    protected override void OnStart()
    {
        if (autoplayMode == EAutoplayMode.ON_START)
            Play();
    }

    protected override void OnEnable()
    {
        // Subscribed before Play, because the routine's first step runs inside that call and, with
        // no extra delay, raises OnAnimationStart at once.
        Coordinator.OnAnimationStart += InvokeOnAnimatedStart;
        Coordinator.OnAnimationEnd += InvokeOnAnimatedEnd;
        if (autoplayMode == EAutoplayMode.ON_ENABLE)
            Play();
    }

    protected override void OnDisable()
    {
        Coordinator.OnAnimationStart -= InvokeOnAnimatedStart;
        Coordinator.OnAnimationEnd -= InvokeOnAnimatedEnd;
        Stop(complete: false);
    }

    private void InvokeOnAnimatedStart() => callbacks.OnAnimationStart.Invoke();

    private void InvokeOnAnimatedEnd() => callbacks.OnAnimationEnd.Invoke();

    /// <summary>What content wires to the start and the natural end of a play.</summary>
    public sealed class Callbacks : ATweenerBehaviour.Callbacks;
}
