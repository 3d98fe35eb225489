using System.Collections;

namespace Fenwix.Zestra.Runtime.Effects;

/// <summary>Stops game time for a moment to give a blow weight, then lets it run at full speed.</summary>
public sealed class FrameFreezeEffect : AEffect
{
    [Authored(Min = 0, Description = "Frame freeze duration")] private float duration = 0.1f;

    public override void Stop()
    {
        if (IsPlaying)
            Clock.Scale = 1;
        base.Stop();
    }

    protected override IEnumerator DoTriggerRoutine()
    {
        Clock.Scale = 0;
        yield return WaitRoutine(duration);
        Clock.Scale = 1;
    }
}
