/*
 * Checks how JSON nodes are parsed, written, edited and compared, mostly through the text that
 * ToString gives. Parsing must be strict, while reading a member that is absent must be harmless.
 */
using System.Text.Json;

namespace Airlift.Engine.Tests;

public sealed class JSONNodeTests
{
    [Fact]
    public void ParsingAndWritingKeepOrderEmptyStringsNullsAndLongDates()
    {
        const string text = """{"z":"","a":[null,1.5,true],"date":1767268800123,"é":"\"q\"\n","":{}}""";

        Assert.Equal(text, JSONNode.Parse(text).ToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("""{"a":1""")]
    [InlineData("{} {}")]
    [InlineData("\"\\ud800\"")]
    public void WhatIsNotJsonIsRefused(string text)
    {
        Assert.ThrowsAny<JsonException>(() => JSONNode.Parse(text));
        Assert.False(JSONNode.TryParse(text, out _));
    }

    [Fact]
    public void AddDropsWhatIsEmptyWhileTheIndexerKeepsItAndMembersStayInOrder()
    {
        // Add leaves out "x" for its empty value and the last pair for its empty name; the indexer
        // further down does store an empty string.
        var json = new JSONObject { { "a", 1 }, { "b", 2 }, { "c", 3 }, { "x", "" }, { "", 4 } };
        json.Add("y", JSONNull.Instance);
        json.Remove("a");
        json["d"] = "";
        // Indexes outside the array append: 1, then 2 at 9, then 3 at -1. Index 0 then replaces 1
        // by 4, and the null leaves 2 alone. Replacing "b" keeps its place before "c".
        json.Add("b", new JSONArray { [0] = 1, [9] = 2, [-1] = 3, [0] = 4, [1] = null! });

        Assert.Equal("""{"b":[4,2,3],"c":3,"d":""}""", json.ToString());
    }

    [Fact]
    public void AMissingMemberEqualsNullAndReadsAsDefaultsWithoutJoiningTheTree()
    {
        var json = JSONNode.Parse("""{"none":null,"number":"12","list":["a"]}""");
        var missing = json["missing"][3]["deeper"];
        missing.AsObject!.Add("a", 1);

        Assert.True(missing == null && json["none"] == null && json["number"] != null);
        Assert.Equal(("", null, 0, 0), (missing!.Value, missing.AsString, missing.AsInt, missing.AsObject!.Count));
        Assert.Null(json["list"].AsObject);
        Assert.Equal((12, 3), (json["number"].AsInt, json.Count));
        Assert.True(json["list"].AsArray!.Contains("a"));
        // Contains finds "a" by value, but two arrays parsed separately are unequal despite the
        // same content.
        Assert.True(json["list"] != JSONNode.Parse("""["a"]"""));
    }
}
