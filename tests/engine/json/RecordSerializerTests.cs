using System.Text.Json;

namespace Airlift.Engine.Tests;

public sealed class RecordSerializerTests
{
    [Fact]
    public void PublicAndAuthoredFieldsAreWrittenByNameAndReadBackExactly()
    {
        var save = new Save(7) { big = long.MaxValue, speed = float.NaN, day = DayOfWeek.Friday };
        save.map = new() { [2] = 0.1f };
        save.entries.Add(new Entry { amount = 3 });

        string text = RecordSerializer.ToJson(save);

        Assert.Equal(
            """{"big":9223372036854775807,"speed":"NaN","day":5,"note":null,"entries":[{"amount":3,"rank":1}]"""
            + ""","map":{"keys":[2],"values":[0.1]},"_secret":7}""",
            text);
        Assert.Equal(text, RecordSerializer.ToJson(RecordSerializer.FromJson<Save>(text)));
    }

    [Fact]
    public void ASaveFromAnotherVersionStillLoads()
    {
        var save = RecordSerializer.FromJson<Save>("""{"entries":[{"coins":250.0,"new":1}],"note":{"a":1}}""");

        Assert.Equal((250, 1, """{"a":1}"""), (save.entries[0].amount, save.entries[0].rank, save.note));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"big":"many"}""")]
    [InlineData("""{"entries":{}}""")]
    [InlineData("""{"entries":[{"amount":1e20}]}""")]
    [InlineData("""{"map":{"keys":[1],"values":[]}}""")]
    public void EveryMisfitIsOneKindOfError(string text) =>
        Assert.ThrowsAny<JsonException>(() => RecordSerializer.FromJson<Save>(text));

    [Fact]
    public void TheObjectSerializerSeesFieldsToo() =>
        Assert.Equal(Vector2.One, ObjectSerializer.FromJson<Vector2>(ObjectSerializer.ToJson(Vector2.One)));

    private sealed class Entry
    {
        [FormerName("coins")] public int amount;
        public int rank = 1;
    }

    private sealed class Save(int secret)
    {
        public long big;
        public float speed;
        public DayOfWeek day;
        public string? note;
        public List<Entry> entries = [];
        public Dictionary<int, float>? map;
        [Authored] private int _secret = secret;

        public int Unstored { get; set; } = 9;
    }
}
