namespace Airlift.Editor.Tests;

public sealed class WidgetTests
{
    [Fact]
    public void EachWidgetWritesItsKindOfValue()
    {
        using var host = new StaffHost();
        var probe = host.Add<Values>();
        host.OpenParameters();
        Assert.Equal(("", "00:01:00"), (host.Field("Text").Value, host.Field("Span").Value));

        var mixed = host.Row("Mixed").GetComponentBelow<Dropdown>()!;
        Assert.Equal((-1, ""), (mixed.Value, mixed.Caption.Text ?? ""));
        Assert.Equal(["None", "Red", "Blue"], mixed.Options);

        host.Enter(host.Field("Text"), "hello");
        host.Tap(host.Row("Day").GetComponentBelow<Dropdown>()!);
        host.Press("Tuesday");
        Assert.Equal(("hello", DayOfWeek.Tuesday), (probe.Text, probe.Day));

        probe.Place.X = 7;
        var fields = host.Row("Place").GetComponentsBelow<TextInput>();
        host.Enter(fields[1], "2.5");
        host.Enter(fields[2], "NaN");
        host.Enter(fields[2], "1e99");
        host.Enter(host.Field("Size"), "-4");
        Assert.Equal((new Vector3(7, 2.5f, 3), new Vector2(-4, 2)), (probe.Place, probe.Size));
    }

    [Fact]
    public void VectorComponentsAreShownAndReadInTheDevicesLanguage()
    {
        ForeignNumbers.Adopt("de-DE");
        using var host = new StaffHost();
        var probe = host.Add<Values>();
        probe.Size = new Vector2(0.5f, 2);
        host.OpenParameters();

        host.Enter(host.Row("Place").GetComponentsBelow<TextInput>()[1], "2,5");

        Assert.Equal((new Vector3(1, 2.5f, 3), "0,5"), (probe.Place, host.Field("Size").Value));
    }

    [Fact]
    public void LookingNeverWritesAndLockedMembersTakeNoInput()
    {
        using var host = new StaffHost();
        var probe = host.Add<Values>();
        host.OpenParameters();

        host.Enter(host.Field("Locked"), "9");
        host.Enter(host.Field("Span"), "9");
        host.Enter(host.Field("Writes"), "9");
        Assert.Equal((0, 5, "00:01:00"), (probe.Writes, probe.Locked, host.Field("Span").Value));
    }

    [Theory]
    [InlineData("Size", "Vector2")]
    [InlineData("Day", "Enum")]
    [InlineData("IsOn", "bool")]
    [InlineData("Locked", "System.Int32")]
    public void AValueOfAnotherTypeIsReported(string member, string expected)
    {
        using var host = new StaffHost();
        host.Add<Values>();
        host.Press("Open");

        host.Row(member).typeSerialization!.DisplayValue("text");
        Assert.Equal([$"Unable to cast `text` to {expected}"], host.Messages(LogKind.Warning));
    }

    [Fact]
    public void TimedRefreshesRunWhileTheRowIsShownAndSpareWhatIsBeingTyped()
    {
        using var host = new StaffHost();
        var probe = host.Add<Timed>();
        host.OpenParameters();
        Clock.Scale = 0;

        probe.ByTime = probe.Never = 2;
        probe.Reads = 0;
        host.Step(35);
        Assert.Equal((7, "2", "0"), (probe.Reads, host.Field("ByTime").Value, host.Field("Never").Value));

        // A lone minus is no number yet; once the field is left, the next reading replaces it.
        host.Enter(host.Field("ByTime"), "-");
        host.Step(35);
        Assert.Equal((2, "2"), (probe.ByTime, host.Field("ByTime").Value));

        host.Tap(host.Field("ByTime"));
        InputQueue.Type("44");
        host.StepSeconds(1);
        host.Press("Collapse");
        probe.Reads = 0;
        host.Step(35);
        Assert.Equal((44, 0), (probe.ByTime, probe.Reads));
    }

    [ExposeClass]
    private sealed class Values : SceneBehaviour
    {
        [ExposeField] public string? Text;
        [ExposeField] public DayOfWeek Day = DayOfWeek.Friday;
        [ExposeField] public Colours Mixed = Colours.Red | Colours.Blue;
        [ExposeField] public Vector2 Size = new(1, 2);
        [ExposeField] public Vector3 Place = new(1, 0, 3);
        [ExposeField] public TimeSpan Span = TimeSpan.FromMinutes(1);
        [ExposeField(ReadOnly = true)] public int Locked = 5;

        private int _writes;

        [ExposeProperty] public int Writes => _writes;

        [ExposeProperty] public bool IsOn { get => true; set => _writes++; }

        [ExposeProperty] public string Word { get => "word"; set => _writes++; }

        [ExposeProperty] public DayOfWeek Holiday { get => DayOfWeek.Monday; set => _writes++; }

        [ExposeProperty(Slider = true, Min = 2, Max = 4)] public float Outside { get => 9; set => _writes++; }
    }

    [Flags]
    private enum Colours
    {
        None,
        Red,
        Blue,
    }

    [ExposeClass]
    private sealed class Timed : SceneBehaviour
    {
        [ExposeField(AutoUpdateRealTime = 0.5f)] public int ByTime;
        [ExposeField] public int Never;
        public int Reads;

        [ExposeProperty(AutoUpdateFrames = 5)] public int ByFrames => ++Reads;
    }
}
