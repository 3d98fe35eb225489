using System.Collections;

namespace Fenwix.FenTweener;

/// <summary>A tweener as a component, for tweens that are set up in content.</summary>
public abstract class ATweenerBehaviour : SceneBehaviour
{
    [Authored] public Callbacks callbacks = new();

    public virtual bool IsPlaying => GetGenericTweener().IsPlaying;

    public virtual void Play(float extraDelay = 0) => GetGenericTweener().Play(extraDelay);

    public virtual IEnumerator Animate(float extraDelay = 0) => GetGenericTweener().Animate(extraDelay);

    public virtual void Pause() => GetGenericTweener().Pause();

    public virtual void Resume() => GetGenericTweener().Resume();

    public virtual void Stop(bool complete) => GetGenericTweener().Stop(complete);

    public virtual void Sample(float percent) => GetGenericTweener().Sample(percent);

    public virtual void SetTimescale(float scale) => GetGenericTweener().SetTimescale(scale);

    public abstract ATweener GetGenericTweener();

    /// <summary>What content wires to the start and the end of a play.</summary>
    [Authored]
    public class Callbacks
    {
        public EngineEvent OnAnimationStart = new();
        public EngineEvent OnAnimationEnd = new();
    }
}

/// <summary>A tweener component with its data, which starts by itself and relays events while it is enabled.</summary>
public abstract class ATweenerBehaviour<TTweener, TTweenData> : ATweenerBehaviour
    where TTweener : ATweener<TTweenData>
    where TTweenData : ATweenData, new()
{
    [Authored] public TTweenData tweenData = new();

    private TTweener? tweener;

    // Made on first use, when content has filled in the target and the data, so that templates never carry one.
    public override ATweener GetGenericTweener() => tweener ??= GetTweener();

    protected abstract TTweener GetTweener();

    protected override void OnStart()
    {
        if (tweenData.autoplay == EAutoplayMode.ON_START)
            Play();
    }

    protected override void OnEnable()
    {
        GetGenericTweener().OnAnimationStart += callbacks.OnAnimationStart.Invoke;
        GetGenericTweener().OnAnimationEnd += callbacks.OnAnimationEnd.Invoke;
        if (tweenData.autoplay == EAutoplayMode.ON_ENABLE)
            Play();
    }

    protected override void OnDisable()
    {
        GetGenericTweener().OnAnimationStart -= callbacks.OnAnimationStart.Invoke;
        GetGenericTweener().OnAnimationEnd -= callbacks.OnAnimationEnd.Invoke;
        Stop(complete: false);
    }
}

/// <summary>A tweener component with its target, which is the one on its own object unless content names one.</summary>
public abstract class ATweenerBehaviour<TTweener, TTweenData, TTarget> : ATweenerBehaviour<TTweener, TTweenData>
    where TTweener : ATweener<TTarget, TTweenData>
    where TTweenData : ATweenData, new()
    where TTarget : class
{
    [Authored] public TTarget target = null!;

    protected override void OnAuthored() => target ??= GetComponent<TTarget>()!;
}
