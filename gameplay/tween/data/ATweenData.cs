namespace Fenwix.FenTweener;

/// <summary>How long, how often and in which direction a tween plays. Times are real seconds.</summary>
[Authored]
public abstract class ATweenData
{
    [Authored(Min = 0)]
    public float delay;
    [Authored(Min = 0)]
    public float duration = 1;

    /// <summary>0 plays once, like 1; a negative number repeats until stopped.</summary>
    [Authored(Description = "-1 To loop forever")]
    public int loops = 1;

    public EEaseType ease = EEaseType.Linear;

    [DrawIf(nameof(ease), EEaseType.AnimationCurve, DrawIfAttribute.DisablingType.DontDraw)]
    public Curve curve = Curve.Empty;

    public EAnimationMode mode = EAnimationMode.TO;
    public EAutoplayMode autoplay = EAutoplayMode.DONT;

    public override string ToString() => FormattableString.Invariant(
        $"{GetType().Name}\nATweenData: \n Delay {delay}\n Duration {duration}\n Loops {loops}")
        + $"\n Ease {ease}\n Mode {mode}\n Autoplay {autoplay}";
}
