using System.Collections;

namespace Fenwix.Zestra.Runtime.Effects;

/// <summary>A flash: shows a colour at once, holds it, then fades to another.</summary>
public abstract class AFadeEffect : AEffect
{
    [Authored] private Color _color = new(1, 0, 0, 1);
    [Authored] private Color _fadeColor = new(0, 0, 0, 0);

    /// <summary>The share of the duration for which the colour is held.</summary>
    [Authored(Min = 0, Max = 1, Description = "coef of full flash duration")]
    private float _fullFlashDurationCoef = 0.5f;

    [Authored(Min = 0)] private float _duration = 1;

    private int _newestRun;

    /// <summary>Whether a new run takes away what an older one was tinting, so that the older has to give up.</summary>
    protected virtual bool NewRunTakesOver => false;

    protected override IEnumerator DoTriggerRoutine()
    {
        int run = ++_newestRun;
        EnterTween();
        SetColor(_color);
        yield return WaitRoutine(_duration * _fullFlashDurationCoef);

        if (!IsOvertaken(run))
            yield return ColorTween(_fadeColor, _duration * (1 - _fullFlashDurationCoef));
        if (!IsOvertaken(run))
            LeaveTween();
    }

    protected abstract void SetColor(Color color);

    protected abstract IEnumerator ColorTween(Color color, float duration);

    protected abstract void EnterTween();

    protected abstract void LeaveTween();

    private bool IsOvertaken(int run) => NewRunTakesOver && run != _newestRun;
}
