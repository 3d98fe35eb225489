using System.Collections;
using Fenwix.FenTweener;

namespace Fenwix.Zestra.Runtime.Effects;

/// <summary>
/// A piece of feedback that content sets up and code only triggers. It runs in real time on the tweener's runner,
/// so neither the time scale nor switching its object off holds it up; only <see cref="Stop"/> does.
/// </summary>
public abstract class AEffect : SceneBehaviour
{
    [Authored(Description = "trigger strategy, override will override the previous effect, don't play won't "
        + "trigger if another fx is playing")]
    private TriggerStrategy _triggerStrategy = TriggerStrategy.OVERRIDE;
    [Authored(Min = 0, Description = "Delay before starting the effect")] private float _delay;
    [Authored] private bool _active = true;
    [Authored] private bool _editorShowEffect = true;

    private bool _isPlaying;
    private Routine? _triggerRoutine;

    public bool IsPlaying
    {
        get => _isPlaying;
        protected set => _isPlaying = value;
    }

    /// <summary>An effect that is not active ignores triggers.</summary>
    public bool Active
    {
        get => _active;
        set => _active = value;
    }

    public virtual Vector3 Position
    {
        set => Transform.Position = value;
    }

    public virtual Quaternion Rotation
    {
        set => Transform.Rotation = value;
    }

    internal bool EditorShowEffect
    {
        get => _editorShowEffect;
        set => _editorShowEffect = value;
    }

    /// <summary>Never true: the engine has no mode in which a scene is open without playing.</summary>
    protected static bool IsInEditorMode => false;

    /// <summary>Unless runs can overlap, each may reuse the tweeners of the last instead of allocating.</summary>
    protected bool RunsCanOverlap => _triggerStrategy == TriggerStrategy.STACK;

    /// <summary>The steps of an effect that has nothing to wait for.</summary>
    protected static IEnumerator Finished => Array.Empty<object>().GetEnumerator();

    public void Trigger()
    {
        if (!_active || (_isPlaying && _triggerStrategy == TriggerStrategy.DONT_PLAY))
            return;

        if (_triggerStrategy == TriggerStrategy.OVERRIDE)
            Stop();
        _triggerRoutine = RoutineHelper.StartRoutine(TriggerRoutine());
    }

    /// <summary>Ends the newest run; older, stacked ones play out.</summary>
    public virtual void Stop()
    {
        _isPlaying = false;
        RoutineHelper.StopRoutine(_triggerRoutine);
        _triggerRoutine = null;
    }

    internal static IEnumerator WaitRoutine(float duration) => RoutineHelper.WaitRealSeconds(duration);

    internal IEnumerator TriggerRoutine()
    {
        _isPlaying = true;
        if (_delay > 0)
            yield return WaitRoutine(_delay);

        // The runner outlives the effect, whose object may have gone during the delay.
        if (!IsDestroyed)
            yield return DoTriggerRoutine();
        _isPlaying = false;
    }

    internal IEnumerator EditorUpdateRoutine()
    {
        yield return WaitRoutine(_delay);
        yield return DoEditorUpdateRoutine();
    }

    /// <summary>Follows the steps until they end or the object that they act on is destroyed.</summary>
    protected static IEnumerator WhileExists(EngineObject subject, IEnumerator steps)
    {
        while (subject.Exists() && steps.MoveNext())
            yield return steps.Current;
    }

    /// <summary>The steps of an endless effect. Nobody can stop a destroyed one, so its run ends with it.</summary>
    protected IEnumerator UntilStopped()
    {
        while (this.Exists())
            yield return null;
    }

    protected abstract IEnumerator DoTriggerRoutine();

    /// <summary>What a preview has to step by hand because no frame loop does it.</summary>
    protected virtual IEnumerator DoEditorUpdateRoutine() => Finished;

    /// <summary>What a trigger does while the effect is still playing.</summary>
    public enum TriggerStrategy
    {
        /// <summary>Stops the effect and starts it again.</summary>
        OVERRIDE,

        /// <summary>Nothing.</summary>
        DONT_PLAY,

        /// <summary>Starts another run beside the first.</summary>
        STACK,
    }
}
