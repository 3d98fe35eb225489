/*
 * Writes an amount with its prefix and suffix into a label, either at once through ForceAmount or
 * step by step in the routine that StartTween starts. A new StartTween stops the count before it,
 * so one count runs at a time. State reads TWEENING from the start of a count, its delay included,
 * until it ends.
 */
using System.Collections;

namespace Airlift.Game;

/// <summary>Shows a number, and counts from one to another in a few steps with a bump on each.</summary>
public sealed class AmountTweener : SceneBehaviour
{
    private const float GrowSeconds = 0.06f;
    private const float SettleSeconds = 0.14f;

    [Authored] private Label? amountText;
    [Authored] private Transform[] toBumpList = [];

    /// <summary>Seconds for a whole count.</summary>
    [Authored(Min = 0)] private float coinsTweenTime = 0.5f;

    [Authored] private float bumpScale = 1.6f;
    [Authored(Min = 1)] private int maxSteps = 10;
    [Authored] private string textPrefix = "";
    [Authored] private string textSuffix = "";

    private Vector3 initialAmountTextScale = Vector3.One;
    private bool isBumping;
    private Routine? tweenRoutine;
    private STATE state;

    /// <summary>Raised for each step of a count, and once more at its end.</summary>
    public event Action? stepCoinEvent;

    /// <summary>
    /// Carries the target amount. It is not raised for a count that was replaced midway, or when
    /// both amounts are equal.
    /// </summary>
    public event Action<int>? tweenCompletedEvent;

    public STATE State => state;

    public string TextSuffix
    {
        get => textSuffix;
        set => textSuffix = value;
    }

    public void StartTween(int prevAmount, int targetAmount, float delay)
    {
        StopRoutine(tweenRoutine);
        tweenRoutine = StartRoutine(Count(prevAmount, targetAmount, delay));
    }

    public void UpdateText(long amount)
    {
        if (amountText.Exists())
            amountText.Text = textPrefix + BigNumberDisplayer.Display(amount) + textSuffix;
    }

    /// <summary>Does nothing while a bump is playing.</summary>
    public void BumpTween()
    {
        if (isBumping)
            return;

        // A bump takes 0.06 + 0.14 = 0.2 s. Ten steps within 0.5 s come 0.05 s apart, so the steps
        // that fall inside a running bump change the text without starting another.
        isBumping = true;
        foreach (var target in toBumpList)
        {
            Motion.Scale(target, initialAmountTextScale * bumpScale, GrowSeconds)
                .Then(Motion.Scale(target, initialAmountTextScale, SettleSeconds))
                .OnComplete(() => isBumping = false);
        }
    }

    public void ForceAmount(long amount, bool bumpTween)
    {
        UpdateText(amount);
        if (bumpTween)
            BumpTween();
    }

    /// <summary>
    /// Taken before any bump, so that each bump returns to this scale and not to an enlarged one.
    /// </summary>
    protected override void OnCreate() => initialAmountTextScale = amountText?.Transform.LocalScale ?? Vector3.One;

    private IEnumerator Count(int from, int to, float delay)
    {
        state = STATE.TWEENING;
        ForceAmount(from, bumpTween: true);
        yield return Wait.Seconds(delay);

        int change = to - from;
        if (change != 0)
        {
            int steps = Math.Min(maxSteps, Math.Abs(change));
            // From 0 to 25 with ten steps the increment is 2: the steps show 2 to 20, and the text
            // then jumps to 25. From 0 to 7 there are seven steps of 1.
            int increment = Math.Max(1, Math.Abs(change) / maxSteps) * Math.Sign(change);
            for (int step = 1; step <= steps; step++)
            {
                ForceAmount(from + step * increment, bumpTween: true);
                stepCoinEvent?.Invoke();
                yield return Wait.Seconds(coinsTweenTime / steps);
            }

            UpdateText(to);
            stepCoinEvent?.Invoke();
            tweenCompletedEvent?.Invoke(to);
        }

        state = STATE.IDLE;
    }

    public enum STATE
    {
        IDLE,
        TWEENING,
    }
}
