/*
 * Tests the helpers between JSON nodes, dictionaries, records and textures. Records derive from
 * JSONBasedClass and are filled through Init; Named is a minimal one whose id is set only by the
 * overload that receives a key. Converting an array into a list also puts the records into that
 * array, where a later call can collect them.
 */
namespace Airlift.Core.Tests;

public sealed class JSONExtensionsTests
{
    [Theory]
    [InlineData(false, """{"a":1,"o":{"x":1,"y":2},"l":[1,2],"b":3}""", """[{"p":1,"q":2},2,3]""")]
    [InlineData(true, """{"a":2,"o":{"x":1,"y":2},"l":[2],"b":3}""", """[{"p":1,"q":2},3]""")]
    public void MergingIsDeepAndReplacesOnlyWhenAsked(bool replace, string mergedObject, string mergedArray)
    {
        var json = Object("""{"a":1,"o":{"x":1},"l":[1]}""");
        var array = JSONNode.Parse("""[{"p":1},2]""").AsArray!;

        // Nested objects merge in both modes. Where plain values clash, replace false keeps the
        // old one in an object but appends the new one to an array, so [1] and [2] give [1,2];
        // replace true overwrites in place.
        json.Merge(Object("""{"a":2,"o":{"y":2},"l":[2],"b":3}"""), replace);
        array.Merge(JSONNode.Parse("""[{"q":2},3]""").AsArray!, replace);

        Assert.Equal((mergedObject, mergedArray), (json.ToString(), array.ToString()));
    }

    [Fact]
    public void FusingPrefersTheLaterJsonButTheEarlierDictionary()
    {
        Dictionary<string, int>[] maps = [new() { ["a"] = 1 }, new() { ["a"] = 2 }];

        // On a shared key the last JSON wins, but the first dictionary does, so the two overloads
        // aren't interchangeable.
        Assert.Equal(2, maps.Select(map => map.ConvertToJSON()).Fuse()["a"].AsInt);
        Assert.Equal(1, maps.Fuse()["a"]);
    }

    [Fact]
    public void RecordsTakeTheirElementsPlacesAndLearnTheirKeys()
    {
        var json = Object("""{"first":[{"n":1},5],"empty":[],"single":{"n":2}}""");

        Assert.Equal(["first"], json.ConvertIntoListedDictionary<Named>().Keys);
        // The call above skipped the empty array and the single object, and left no records in the
        // JSON, so there is nothing to collect yet.
        Assert.Empty(json.SetIntoListedDictionary<Named>());
        Assert.Equal("single", json.ConvertIntoDictionary<Named>()["single"].Id);
        // Argument order matters: the conversion on the left puts the records into the array that
        // the right side then reads.
        Assert.Equal(json["first"].AsArray.ConvertIntoList<Named>(), json.SetIntoListedDictionary<Named>()["first"]);
        // The element 5 has no "n" and becomes a record with 0.
        Assert.Equal("""[{"n":1},{"n":0}]""", json["first"].ToString());
        Assert.Null(((JSONObject?)null).ConvertIntoDictionary<Named>());
    }

    [Fact]
    public void ADictionaryLeavesOutWhatJsonHasNoNodeFor()
    {
        var values = new Dictionary<string, object?>
        {
            ["short"] = (short)1,
            ["enum"] = DayOfWeek.Monday,
            ["empty"] = "",
            ["null"] = null,
            ["long"] = 5L,
            ["flag"] = false,
            ["record"] = new Named(),
        };

        // Short, enum, null and even the empty string are dropped, while false stays.
        Assert.Equal("""{"long":5,"flag":false,"record":{"n":0}}""", values.ConvertToJSON().ToString());
    }

    [Fact]
    public void ADictionaryPrintsOneEntryPerLine()
    {
        ForeignNumbers.Adopt();
        var values = new Dictionary<string, float> { ["third"] = 1 / 3f, ["half"] = 0.5f };

        Assert.Equal(
            "Directory<System.String, System.Single> :\nKey : third - Value : 0.3333333\nKey : half - Value : 0.5",
            values.GetString());
        Assert.Null(((Dictionary<string, float>?)null).GetString());
    }

    [Fact]
    public void APictureSurvivesItsRecordAndBytesThatAreNoPictureGiveNull()
    {
        using var host = new TestHost();
        var texture = new Texture(3, 2);
        // Marking the far corner of a non-square texture exposes swapped sides or rows.
        texture.SetPixel(2, 1, Color.White);

        var json = texture.ConvertToJSON();

        Assert.Equal(["width", "height", "texture"], json.Keys);
        Assert.Equal(texture.GetPixels(), json.ConvertToTexture2D()!.GetPixels());
        Assert.Null(new JSONObject { ["texture"] = "AAAA" }.ConvertToTexture2D());
    }

    private static JSONObject Object(string text) => JSONNode.Parse(text).AsObject!;

    private sealed class Named : JSONBasedClass
    {
        private int _number;

        public string? Id { get; private set; }

        public override void Init(JSONObject json) => _number = json["n"].AsInt;

        public override void Init(JSONObject json, string? id)
        {
            Init(json);
            Id = id;
        }

        public override JSONObject ToJSON() => new() { ["n"] = _number };
    }
}
