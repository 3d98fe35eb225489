/*
 * Measures the frame rate over short spans of real time and writes it to a label. OnEnable
 * switches the object off for anyone but staff, and otherwise starts the Count routine, which
 * loops without end and takes one reading per period.
 */
using System.Collections;
using Corvel.Tools.Extensions;
using Fenwix.Tools.UI;

namespace Airlift.Editor;

/// <summary>Shows staff the frame rate, coloured by how well it holds up.</summary>
public sealed class FPSCounter : SceneBehaviour
{
    private static readonly Vector2 BelowNotch = new(0, -120);
    private static readonly Color Yellow = new(1, 0.92f, 0.016f);

    /// <summary>Seconds between two readings.</summary>
    [Authored] private float _frequency = 0.5f;

    [Authored] private Label _text = null!;

    private long _lastFrameCount;
    private double _lastTime;

    public static Color GetTextColor(int fps) => fps switch
    {
        >= 50 => Color.Green,
        >= 30 => Yellow,
        _ => Color.Red,
    };

    protected override void OnEnable()
    {
        if (!FenwixerChecker.IsFenwixer(""))
        {
            SceneObject.SetActive(false);
            return;
        }

        if (DeviceIdentifier.HasNotch())
            this.GetRectTransform()?.AnchoredPosition = BelowNotch;
        StartRoutine(Count());
    }

    private IEnumerator Count()
    {
        var period = Wait.RealSeconds(_frequency);
        while (true)
        {
            (_lastFrameCount, _lastTime) = (Clock.FrameCount, Clock.RealTime);
            yield return period;

            // Divides by the time that really passed, because the wait ends on a frame and may
            // overrun _frequency. With 31 frames in 0.52 seconds the result is 59.6, shown as 60
            // in green.
            int fps = (int)Math.Round((Clock.FrameCount - _lastFrameCount) / (Clock.RealTime - _lastTime));
            (_text.Text, _text.Color) = (fps.ToString(), GetTextColor(fps));
        }
    }
}
