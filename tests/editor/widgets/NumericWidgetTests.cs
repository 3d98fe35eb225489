using System.Globalization;

namespace Airlift.Editor.Tests;

public sealed class NumericWidgetTests
{
    [Fact]
    public void TypedTextIsParsedClampedAndWrittenWhenEditingEnds()
    {
        using var host = OpenNumbers();
        (string Member, string Typed, string Result)[] cases =
        [
            ("Byte", "300", "255"), ("Byte", "-5", "0"), ("Sbyte", "-999", "-128"), ("Short", " 42 ", "42"),
            ("Ushort", "0x1F", "31"), ("Int", "", "0"), ("Int", "&h1F", "31"), ("Uint", "4294967295", "4294967295"),
            ("Long", "9007199254740993", "9007199254740993"), ("Ulong", "#FF", "255"), ("Float", "2.5e1", "25"),
            ("Double", "0.123456789012", "0.123456789012"), ("Decimal", "1.10", "1.10"),
            ("Percent", "15", "15"), ("Percent", "101", "100"), ("Percent", "", "1"),
            ("Millions", "99999999", "20000000"), ("Millions", "-99999999", "-10000000"), ("Fraction", "7", "0.1"),
        ];

        foreach (var (member, typed, result) in cases)
        {
            host.Enter(host.Field(member), typed);
            Assert.Equal((member, result, result), (member, ValueOf(host, member), host.Field(member).Value));
        }
    }

    [Theory]
    [InlineData("Int", "abc", "System.Int32")]
    [InlineData("Int", "1.5", "System.Int32")]
    [InlineData("Float", "NaN", "System.Single")]
    [InlineData("Double", "-Infinity", "System.Double")]
    [InlineData("Float", "0x1F", "System.Single")]
    [InlineData("Float", "-", null)]
    [InlineData("Float", "12.", null)]
    public void TextThatIsNoNumberChangesNothing(string member, string typed, string? reportedType)
    {
        using var host = OpenNumbers();
        host.Enter(host.Field(member), typed);

        Assert.Equal(("1", typed), (ValueOf(host, member), host.Field(member).Value));
        Assert.Equal(reportedType is null ? [] : [$"Couldn't parse '{typed}' to {reportedType}"], host.TakeErrors());
    }

    [Fact]
    public void StepsStopAtTheBoundsAndAtTheEndsOfTheType()
    {
        using var host = OpenNumbers();
        (string Member, string From, string Button, string Result)[] cases =
        [
            ("Byte", "250", "Plus", "255"), ("Byte", "25", "Minus", "15"), ("Byte", "4", "Minus", "0"),
            ("Sbyte", "-125", "Minus", "-128"), ("Int", "2147483647", "Plus", "2147483647"),
            ("Int", "0", "Minus", "-1"),
            ("Ulong", "0", "Minus", "0"), ("Float", "1", "Minus", "0.5"), ("Double", "0.1", "Plus", "0.2"),
            ("Decimal", $"{decimal.MaxValue}", "Plus", $"{decimal.MaxValue}"),
            ("Millions", "5", "Plus", "10000005"), ("Millions", "10000005", "Plus", "20000000"),
        ];

        foreach (var (member, from, button, result) in cases)
        {
            host.Enter(host.Field(member), from);
            host.Tap(host.Row(member).GetComponentsBelow<Image>().First(part => part.Name == button));
            Assert.Equal((member, from, result), (member, from, ValueOf(host, member)));
        }
    }

    [Fact]
    public void NumbersAreShownAndReadInTheDevicesLanguage()
    {
        ForeignNumbers.Adopt("de-DE");
        using var host = OpenNumbers();
        (string Member, string Typed, string Result, string Shown)[] cases =
        [
            ("Float", "1,5", "1.5", "1,5"), ("Float", "2,", "1.5", "2,"), ("Decimal", "-1,10", "-1.10", "-1,10"),
            ("Fraction", "7", "0.1", "0,1"),
        ];

        foreach (var (member, typed, result, shown) in cases)
        {
            host.Enter(host.Field(member), typed);
            Assert.Equal((member, result, shown), (member, ValueOf(host, member), host.Field(member).Value));
        }

        host.Enter(host.Field("Double"), "0,1");
        host.Tap(host.Row("Double").GetComponentsBelow<Image>().First(part => part.Name == "Plus"));
        Assert.Equal(("0.2", "0,2"), (ValueOf(host, "Double"), host.Field("Double").Value));
    }

    [Fact]
    public void TheSliderAndTheFieldFollowEachOther()
    {
        using var host = OpenNumbers();
        Assert.Equal((0f, 255f), (SliderOf("Byte").MinValue, SliderOf("Byte").MaxValue));
        Assert.Null(host.Row("Int").GetComponentBelow<Slider>());

        host.Enter(host.Field("Percent"), "80");
        Assert.Equal(80, SliderOf("Percent").Value);
        host.Tap(SliderOf("Percent"));
        Assert.InRange(int.Parse(ValueOf(host, "Percent")), 45, 55);

        SliderOf("Millions").Value = 15_000_000;
        Assert.Equal(("15000000", "15000000"), (ValueOf(host, "Millions"), host.Field("Millions").Value));

        Slider SliderOf(string member) => host.Row(member).GetComponentBelow<Slider>()!;
    }

    private static StaffHost OpenNumbers()
    {
        var host = new StaffHost();
        host.Add<Numbers>();
        host.OpenParameters();
        return host;
    }

    private static string ValueOf(StaffHost host, string member) => Convert.ToString(
        typeof(Numbers).GetField(member)!.GetValue(Scenes.FindFirst<Numbers>()), CultureInfo.InvariantCulture)!;

    [ExposeClass]
    private sealed class Numbers : SceneBehaviour
    {
        [ExposeField(Slider = true, Shifter = true, ShifterValue = 10)] public byte Byte = 1;
        [ExposeField(Shifter = true, ShifterValue = 10)] public sbyte Sbyte = 1;
        [ExposeField] public short Short = 1;
        [ExposeField] public ushort Ushort = 1;
        [ExposeField(Shifter = true)] public int Int = 1;
        [ExposeField] public uint Uint = 1;
        [ExposeField] public long Long = 1;
        [ExposeField(Shifter = true)] public ulong Ulong = 1;
        [ExposeField(Shifter = true, ShifterValue = 0.5f)] public float Float = 1;
        [ExposeField(Shifter = true, ShifterValue = 0.1f)] public double Double = 1;
        [ExposeField(Shifter = true)] public decimal Decimal = 1;
        [ExposeField(Slider = true, Min = 1, Max = 100)] public int Percent = 1;
        [ExposeField(Max = 0.1f)] public double Fraction;
        [ExposeField(Slider = true, Min = -1e7f, Max = 2e7f, Shifter = true, ShifterValue = 1e7f)] public int Millions;
    }
}
