using Airlift.Editor;

namespace Airlift.Playtest;

/// <summary>Exposes a member for each kind of widget, since the game itself uses only a few of them.</summary>
[ExposeClass]
internal sealed class WidgetSamples : SceneBehaviour
{
    [ExposeField(Slider = true, Min = 0, Max = 20)] public float Speed = 8;
    [ExposeField(Shifter = true, Min = 0)] public int Lives = 3;
    [ExposeField(Slider = true, Shifter = true, ShifterValue = 5)] public byte Volume = 160;
    [ExposeField] public bool IsInvincible = true;
    [ExposeField] public string CallSign = "Kestrel";
    [ExposeField] public Vector3 Offset = new(0, 1.5f, -42.25f);
    [ExposeField] public TimeSpan BestTime = TimeSpan.FromSeconds(83);

    [ExposeProperty(ReadOnly = true, AutoUpdateRealTime = 0.5f)]
    public long Frame => Clock.FrameCount;
}
