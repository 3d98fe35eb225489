using System.Collections;

namespace Airlift.Engine;

/// <summary>
/// A component with a life cycle. An exception in a callback is logged with its place and ends only that callback.
/// </summary>
public abstract partial class SceneBehaviour : Component
{
    private readonly SceneWorld _world = PerRun<SceneWorld>.Value;
    private List<Routine>? _routines;
    private bool _isCreated;
    private bool _isStarted;
    private bool _isEnding;

    protected SceneBehaviour() => Traits = BehaviourTraits.Of(GetType());

    [Authored]
    public bool Enabled
    {
        get;
        set
        {
            ThrowIfDestroyed();
            if (field == value)
                return;

            field = value;
            MatchActivation();
        }
    } = true;

    /// <summary>True from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal BehaviourTraits Traits { get; }

    /// <summary>Changes at every disabling, which voids the behaviour's places in the call lists.</summary>
    internal int Spell { get; private set; }

    private bool IsOnActiveObject => !_isEnding && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Runs the body up to its first pause. It stops when the behaviour is disabled or destroyed.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        ThrowIfDestroyed();
        var routine = _world.Routines.Add(this, body);
        if (IsOnActiveObject)
        {
            (_routines ??= []).Add(routine);
            routine.Continue();
        }
        else
        {
            EngineLog.Error($"A routine cannot start on {this}, because its object is inactive.");
            routine.Stop();
        }

        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (_routines is not { Count: > 0 })
            return;

        using var running = ScratchList<Routine>.Borrow();
        running.AddRange(_routines);
        foreach (var routine in running)
            routine.Stop();
    }

    internal void Forget(Routine routine) => _routines?.RemoveExact(routine);

    internal void CreateIfDue()
    {
        if (_isCreated || !IsOnActiveObject)
            return;

        _isCreated = true;
        Call(Callback.Create);
    }

    /// <summary>Enables or disables the behaviour if its flag and its object now ask for that.</summary>
    internal void MatchActivation()
    {
        bool shouldRun = _isCreated && Enabled && IsOnActiveObject;
        if (shouldRun && !IsActiveAndEnabled)
        {
            IsActiveAndEnabled = true;
            _world.Behaviours.Enlist(this, _isStarted);
            Call(Callback.Enable);
        }
        else if (!shouldRun && IsActiveAndEnabled)
        {
            IsActiveAndEnabled = false;
            Spell++;
            StopAllRoutines();
            Call(Callback.Disable);
        }
        else if (!IsOnActiveObject)
        {
            StopAllRoutines();
        }
    }

    internal void NotifyDestroyed()
    {
        if (!_isCreated)
            return;

        _isCreated = false;
        Call(Callback.Destroy);
    }

    internal override void DestroyNow()
    {
        _isEnding = true;
        MatchActivation();
        NotifyDestroyed();
        base.DestroyNow();
    }

    internal void Call(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Create: Create(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Start: BeginRunning(); break;
                case Callback.PhysicsStep: OnPhysicsStep(); break;
                case Callback.Frame: OnFrame(); break;
                case Callback.LateFrame: OnLateFrame(); break;
                case Callback.FocusGained: OnFocusChanged(true); break;
                case Callback.FocusLost: OnFocusChanged(false); break;
                case Callback.Quit: OnQuit(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception error)
        {
            Guard.Report(error, PlaceOf(callback is Callback.FocusGained or Callback.FocusLost
                ? nameof(OnFocusChanged)
                : $"On{callback}"));
        }
    }

    /// <summary>Once, when its object is first active, even if the behaviour is disabled. References are set.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame or step, when all that came with it is created and enabled.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every <see cref="OnFrame"/>, the routines and the animation.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    protected virtual void OnQuit() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a behaviour that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>
    /// Fails a behaviour that lacks what it cannot work without, as its own check at the top of
    /// <see cref="OnCreate"/> would. A base whose own check has always come first makes it before it calls this.
    /// </summary>
    /// <exception cref="ArgumentException">A required member has no value.</exception>
    protected virtual void RequirePresent() => AuthoredMember.RequirePresent(this);

    private void Create()
    {
        RequirePresent();
        OnCreate();
    }

    private void BeginRunning()
    {
        _isStarted = true;
        _world.Behaviours.Enlist(this, isStarted: true);
        OnStart();
    }
}
