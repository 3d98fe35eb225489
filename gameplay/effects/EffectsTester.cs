namespace Fenwix.Zestra.Runtime.Effects;

/// <summary>Triggers a list of effects when its scene starts.</summary>
public sealed class EffectsTester : SceneBehaviour
{
    [Authored] private EffectsList? _effectsList = new();
    [Authored] private bool _autoStart;

    protected override void OnStart()
    {
        if (_autoStart)
            _effectsList?.Trigger();
    }
}
