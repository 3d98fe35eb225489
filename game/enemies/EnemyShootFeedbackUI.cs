/*
 * Shows an attack's wind-up by emptying the gauge, then filling it over the announced duration
 * while the canvas group fades in. The attack or the enemy's death fades it out, changing only the
 * group's alpha, so the fill is reset when the next wind-up starts.
 */
using Utils.Tweener;

namespace Airlift.Game;

/// <summary>A gauge over an enemy that fills during its wind-up, so that the attack can be seen coming.</summary>
public sealed class EnemyShootFeedbackUI : EntityBehavior
{
    [Authored(Min = 0)] private float _fadeTime = 0.1f;
    [Authored(Required = true)] private Image _castingFeedback = null!;
    [Authored(Required = true)] private CanvasGroup _canvasGroup = null!;
    [Inject] private AnimatorBeforeAttackEvent _animatorBeforeAttackEvent = null!;
    [Inject] private AnimatorAttackEvent _animatorAttackEvent = null!;
    [Inject] private DeathEvent _deathEvent = null!;

    protected override void OnCreate()
    {
        base.OnCreate();

        Listen(_animatorBeforeAttackEvent, ShowWindUp);
        Listen(_animatorAttackEvent, Hide);
        Listen(_deathEvent, (_, _) => Hide());
        _canvasGroup.Alpha = 0f;
    }

    private void ShowWindUp(float duration)
    {
        _castingFeedback.FillAmount = 0f;
        // With no wind-up there is nothing to time, so neither the fill nor the fade-in starts.
        if (duration == 0f)
            return;

        var timing = new ATween.TimedTweenParams { duration = duration };
        new FloatTween(timing, _castingFeedback, nameof(Image.FillAmount), 1f).Start();
        Motion.FadeUntracked(_canvasGroup, 1f, _fadeTime);
    }

    private void Hide() => Motion.FadeUntracked(_canvasGroup, 0f, _fadeTime);
}
