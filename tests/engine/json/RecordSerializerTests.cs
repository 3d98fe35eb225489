/*
 * Pins the JSON that RecordSerializer writes for records and how it reads text that is older,
 * newer or malformed. Save, Entry and Outer at the end are the sample records, and their field
 * order and initial values decide the expected texts. A second argument to ToJson is an earlier
 * text whose unknown members are carried over.
 */
using System.Text.Json;

namespace Airlift.Engine.Tests;

public sealed class RecordSerializerTests
{
    [Fact]
    public void PublicAndAuthoredFieldsAreWrittenByNameAndReadBackExactly()
    {
        // NaN has no JSON number and is written as a string, and long.MaxValue would lose digits
        // if it passed through a double.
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
        // "coins" fills amount through its former name, 250.0 fits an int, the absent rank keeps
        // its initial 1, and an object read into a string field stays as its text.
        var save = RecordSerializer.FromJson<Save>("""{"entries":[{"coins":250.0,"new":1}],"note":{"a":1}}""");

        Assert.Equal((250, 1, """{"a":1}"""), (save.entries[0].amount, save.entries[0].rank, save.note));
    }

    /// <summary>
    /// Unknown members go to the end of the object that they stood in, as "gems" does in inner.
    /// Known fields take the new record's values, so amount 1 becomes 0, and "coins" counts as
    /// known and is dropped. A text that is cut short, empty or not an object adds nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"inner":{"amount":1,"gems":4},"later":[1,2]}""",
        """{"inner":{"amount":0,"rank":1,"gems":4},"list":[],"later":[1,2]}""")]
    [InlineData("""{"inner":{"coins":5},"list":[{"amount":1,"gems":4}],"later":null}""",
        """{"inner":{"amount":0,"rank":1},"list":[],"later":null}""")]
    [InlineData("""{"inner":3,"later":1}""", """{"inner":{"amount":0,"rank":1},"list":[],"later":1}""")]
    [InlineData("""{"inner":""", Plain)]
    [InlineData("[]", Plain)]
    [InlineData("null", Plain)]
    [InlineData("", Plain)]
    public void ARecordWrittenOverAnEarlierTextKeepsTheMembersThatItHasNoFieldFor(string earlier, string expected) =>
        Assert.Equal(expected, RecordSerializer.ToJson(new Outer(), earlier));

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

    /// <summary>
    /// The text of a new Outer when nothing is carried over.
    /// </summary>
    private const string Plain = """{"inner":{"amount":0,"rank":1},"list":[]}""";

    private sealed class Outer
    {
        public Entry inner = new();
        public List<Entry> list = [];
    }

    private sealed class Entry
    {
        [FormerName("coins")] public int amount;
        public int rank = 1;
    }

    /// <summary>
    /// This constructor is the only one, so FromJson has to make a Save without a parameterless
    /// constructor.
    /// </summary>
    private sealed class Save(int secret)
    {
        public long big;
        public float speed;
        public DayOfWeek day;
        public string? note;
        public List<Entry> entries = [];
        public Dictionary<int, float>? map;
        [Authored] private int _secret = secret;

        /// <summary>
        /// A property, and therefore absent from the expected text although it is public.
        /// </summary>
        public int Unstored { get; set; } = 9;
    }
}
