using System.Collections;

namespace Fenwix.Zestra.Runtime.Effects.ActivatorEffect;

/// <summary>Calls whatever content has wired to it.</summary>
public sealed class EngineActionEffectActivator : AEffect
{
    [Authored] private EngineEvent? _toTrigger;

    protected override IEnumerator DoTriggerRoutine()
    {
        _toTrigger?.Invoke();
        return Finished;
    }
}
