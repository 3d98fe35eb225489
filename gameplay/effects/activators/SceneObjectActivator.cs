using System.Collections;

namespace Fenwix.Zestra.Runtime.Effects.ActivatorEffect;

/// <summary>Shows an object for a while. It is hidden until the first run, and stays shown if one is stopped.</summary>
public sealed class SceneObjectActivator : AEffect
{
    [Authored(Required = true)] private SceneObject _toActivate = null!;
    [Authored(Min = 0)] private float _duration = 0.5f;

    protected override void OnCreate()
    {
        Show(false);
    }

    protected override IEnumerator DoTriggerRoutine()
    {
        Show(true);
        yield return WaitRoutine(_duration);
        Show(false);
    }

    private void Show(bool shown)
    {
        if (_toActivate.Exists())
            _toActivate.SetActive(shown);
    }
}
