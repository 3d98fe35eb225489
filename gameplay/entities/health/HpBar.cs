/*
 * Keeps a bar and a number in step with a Health that arrives through the init event. That event
 * has to come first, because ShowValue reads the stored Health on each later hit or death. The
 * events serve only as signals here: the shown values are read from Health, not worked out from
 * the damage.
 */
using System.Globalization;
using FenwixTweenedProgressBar;

namespace Airlift.Gameplay;

/// <summary>Shows a character's hit points as a bar and a number, and fades away when it dies.</summary>
public sealed class HpBar : EntityBehavior
{
    private const float FadeInSeconds = 0.1f;
    private const float FadeOutDelay = 0.2f;
    private const float FadeOutSeconds = 0.2f;
    private const float TextBump = 1.2f;

    [Authored(RequiredInContent = true)] private TweenedProgressBar _progressBar = null!;
    [Authored(RequiredInContent = true)] private Label _hpText = null!;
    [Inject] private InitEvent _initEvent = null!;
    [Inject] private HpUpdateEvent _hpUpdateEvent = null!;
    [Inject] private DeathEvent _deathEvent = null!;
    [Authored] private CanvasGroup _canvasGroup = null!;

    private Health _health = null!;

    protected override void OnAuthored()
    {
        base.OnAuthored();
        _canvasGroup ??= GetComponent<CanvasGroup>()!;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(_initEvent, OnHealthInit);
        Listen(_hpUpdateEvent, (_, _) => ShowValue(instant: false));
        Listen(_deathEvent, OnDeath);
    }

    private void OnHealthInit(Health health)
    {
        _health = health;
        Motion.Fade(_canvasGroup, 1f, FadeInSeconds);
        // A new character's bar jumps to its value instead of sliding there from the last one
        // shown.
        ShowValue(instant: true);
    }

    private void OnDeath(EntityBehavior? attacker, Vector3 direction)
    {
        ShowValue(instant: false);
        // The last value stays readable for 0.2 s, then fades over another 0.2 s, so the bar is
        // gone about 0.4 s after death.
        Motion.Fade(_canvasGroup, 0f, FadeOutSeconds).After(FadeOutDelay);
    }

    private void ShowValue(bool instant)
    {
        _hpText.Text = _health.CurrentHp.ToString(CultureInfo.InvariantCulture);
        if (instant)
            _progressBar.ForceProgress(_health.HpCoef);
        else
            _progressBar.Progress = _health.HpCoef;
        _hpText.Transform.BumpTween(1f, TextBump);
    }
}
