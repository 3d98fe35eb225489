namespace Airlift.Engine;

/// <summary>
/// A fire-and-forget change that eases out over game time, from whatever value it finds when it begins.
/// It is dropped without a word, and without its callback, when its target is destroyed.
/// </summary>
public abstract class Motion
{
    private Motion? _next;
    private Action? _onComplete;
    private Motion? _step;
    private float _elapsed;
    private bool _hasBegun;
    private bool _isUntracked;

    private protected Motion(Component target, float seconds) => Restart(target, seconds);

    private protected Component Target { get; private set; } = null!;

    private float Seconds { get; set; }

    private static List<Motion> Running => PerRun<State>.Value.Running;

    public static Motion Fade(CanvasGroup group, float to, float seconds) => new AlphaChange(group, to, seconds);

    /// <summary>
    /// A fade that nobody holds on to. Its object serves again once it has played, so that a caller may start one on
    /// every frame.
    /// </summary>
    public static void FadeUntracked(CanvasGroup group, float to, float seconds)
    {
        if (PerRun<State>.Value.SpareFades.TryPop(out var fade))
            fade.Restart(group, to, seconds);
        else
            new AlphaChange(group, to, seconds)._isUntracked = true;
    }

    public static Motion Move(Transform target, Vector3 to, float seconds) =>
        Of(target, to, seconds, t => t.Position, (t, v) => t.Position = v);

    public static Motion MoveLocal(Transform target, Vector3 to, float seconds) =>
        Of(target, to, seconds, t => t.LocalPosition, (t, v) => t.LocalPosition = v);

    public static Motion MoveAnchored(UiRect rect, Vector2 to, float seconds) => new Change<UiRect, Vector2>(
        rect, to, seconds, r => r.AnchoredPosition, (r, v) => r.AnchoredPosition = v, Vector2.Lerp);

    public static Motion Scale(Transform target, Vector3 to, float seconds) =>
        Of(target, to, seconds, t => t.LocalScale, (t, v) => t.LocalScale = v);

    public static Motion Scale(Transform target, float to, float seconds) => Scale(target, new Vector3(to), seconds);

    public static Motion Rotate(Transform target, Quaternion to, float seconds) =>
        Of(target, to, seconds, t => t.Rotation, (t, v) => t.Rotation = v);

    public static Motion RotateLocal(Transform target, Quaternion to, float seconds) =>
        Of(target, to, seconds, t => t.LocalRotation, (t, v) => t.LocalRotation = v);

    /// <summary>Holds the motion, and so all that follows it, back for a while.</summary>
    public Motion After(float delay)
    {
        _elapsed -= delay;
        return this;
    }

    /// <summary>Makes another motion wait for this one, and returns the sequence of the two.</summary>
    public Motion Then(Motion next)
    {
        var last = this;
        while (last._next is not null)
            last = last._next;

        last._next = next;
        next._step = null;
        return this;
    }

    /// <summary>Calls back when the whole sequence has played.</summary>
    public Motion OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Leaves the target where it is now; no callback follows.</summary>
    public void Stop() => _step = null;

    internal static void AdvanceAll(float deltaTime)
    {
        // Motions that callbacks start land beyond this count, and begin on the next frame.
        var running = Running;
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].Advance(deltaTime);

        int kept = 0;
        var spareFades = PerRun<State>.Value.SpareFades;
        for (int i = 0; i < running.Count; i++)
        {
            var motion = running[i];
            if (motion._step is not null)
                running[kept++] = motion;
            else if (motion is AlphaChange { _isUntracked: true } fade)
                spareFades.Push(fade.Release());
        }

        running.RemoveRange(kept, running.Count - kept);
    }

    private protected void Restart(Component target, float seconds)
    {
        (Target, Seconds, _elapsed, _hasBegun, _step) = (target, seconds, 0, false, this);
        Running.Add(this);
    }

    private protected abstract void Begin();

    private protected abstract void Apply(float progress);

    private static Motion Of(
        Transform target, Vector3 to, float seconds, Func<Transform, Vector3> get, Action<Transform, Vector3> set) =>
        new Change<Transform, Vector3>(target, to, seconds, get, set, Vector3.Lerp);

    private static Motion Of(
        Transform target,
        Quaternion to,
        float seconds,
        Func<Transform, Quaternion> get,
        Action<Transform, Quaternion> set) =>
        new Change<Transform, Quaternion>(target, to, seconds, get, set, Quaternion.Slerp);

    private void Advance(float deltaTime)
    {
        while (_step is { } step)
        {
            if (!step.Target.Exists())
            {
                Stop();
                return;
            }

            step._elapsed += deltaTime;
            if (!step.Play())
                return;

            // What is left of the frame goes to the next step, so that a sequence is as long as its parts.
            deltaTime = step._elapsed - step.Seconds;
            _step = step._next;
            if (_step is null)
                Guard.Run(_onComplete);
        }
    }

    /// <returns>Whether this step has reached its end.</returns>
    private bool Play()
    {
        if (_elapsed < 0)
            return false;

        if (!_hasBegun)
            Begin();

        _hasBegun = true;
        bool isDone = _elapsed >= Seconds;
        Apply(isDone ? 1 : Easing.Evaluate(Ease.OutQuad, _elapsed / Seconds));
        return isDone;
    }

    private sealed class AlphaChange(CanvasGroup group, float to, float seconds) : Motion(group, seconds)
    {
        private float _to = to;
        private float _from;

        public void Restart(CanvasGroup group, float to, float seconds)
        {
            _to = to;
            Restart(group, seconds);
        }

        /// <summary>Lets go of the target, which may be on its way out of the scene.</summary>
        public AlphaChange Release()
        {
            Target = null!;
            return this;
        }

        private protected override void Begin() => _from = ((CanvasGroup)Target).Alpha;

        private protected override void Apply(float progress) =>
            ((CanvasGroup)Target).Alpha = progress < 1 ? float.Lerp(_from, _to, progress) : _to;
    }

    private sealed class Change<TTarget, TValue>(
        TTarget target,
        TValue to,
        float seconds,
        Func<TTarget, TValue> get,
        Action<TTarget, TValue> set,
        Func<TValue, TValue, float, TValue> mix) : Motion(target, seconds)
        where TTarget : Component
        where TValue : struct
    {
        private TValue _from;

        private protected override void Begin() => _from = get((TTarget)Target);

        private protected override void Apply(float progress) =>
            set((TTarget)Target, progress < 1 ? mix(_from, to, progress) : to);
    }

    private sealed class State
    {
        public readonly List<Motion> Running = [];
        public readonly Stack<AlphaChange> SpareFades = [];
    }
}
