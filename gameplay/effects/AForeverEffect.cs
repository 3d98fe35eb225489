using System.Collections;

namespace Fenwix.Zestra.Runtime.Effects;

/// <summary>An effect that acts every frame until it is stopped. Unlike the others it follows the time scale.</summary>
public abstract class AForeverEffect : AEffect
{
    private bool _launched;

    public override void Stop()
    {
        base.Stop();
        _launched = false;
        OnStop();
    }

    protected override IEnumerator DoTriggerRoutine()
    {
        _launched = true;
        OnStart();
        return UntilStopped();
    }

    protected override IEnumerator DoEditorUpdateRoutine()
    {
        while (this.Exists())
        {
            yield return null;
            if (_launched)
                OnUpdate(Clock.RealDeltaTime);
        }
    }

    protected override void OnFrame()
    {
        if (_launched)
            OnUpdate(Clock.DeltaTime);
    }

    protected abstract void OnUpdate(float deltaTime);

    /// <summary>Called as each run begins; not the component's start callback, which it hides.</summary>
    protected new abstract void OnStart();

    /// <summary>Called by every <see cref="Stop"/>, even one that comes before the first run.</summary>
    protected abstract void OnStop();
}
