/*
 * Checks where settings assets are found and how their contents are read. Documents are written
 * into a TestHost before the first use of an Instance, and the value that comes back tells which
 * document was chosen.
 */
namespace Airlift.Core.Tests;

public sealed class SettingsLookUpTests
{
    [Theory]
    [InlineData("root", new[] { "resources/CorvelStaticData", "loaded", "resources/CorvelData/CorvelStaticData" })]
    [InlineData("loaded", new[] { "loaded", "resources/CorvelData/CorvelStaticData" })]
    [InlineData("kit folder", new[] { "resources/CorvelData/CorvelStaticData" })]
    public void TheRootResourceWinsOverALoadedAssetAndThatOverTheKitFolder(string expected, string[] paths)
    {
        using var host = new TestHost();
        // Only the path that should win gets an origin; the others are written without one, so a
        // wrong choice cannot return the expected text.
        host.Write(paths[0], $"{{ type: CorvelStaticData, data: {{ origin: {expected} }} }}");
        foreach (string path in paths[1..])
            host.Write(path, "type: CorvelStaticData");
        // Writing the document is not enough for this rank: the asset has to be loaded before
        // Instance looks for it.
        if (paths.Contains("loaded"))
            Content.Load<CorvelStaticData>("loaded");

        Assert.Equal(expected, CorvelStaticData.Instance.Get("origin"));
    }

    [Fact]
    public void StaticDataIgnoresTheEmptyKey()
    {
        using var host = new TestHost();
        var texts = CorvelStaticData.Instance;
        // Writes to the dictionary directly, so that the entry exists and Get has to pass over it.
        texts.data[""] = "hidden";
        texts.Set("level", """{"size":3}""");

        Assert.Equal("default", texts.Get("", "default"));
        Assert.Equal(3, texts.GetJSON("level")!["size"].AsInt);

        texts.Remove("level");
        Assert.False(texts.hasKey("level"));
    }

    [Fact]
    public void LogSwitchesComeFromTheirResource()
    {
        using var host = new TestHost();
        host.Write("resources/Console/ConsoleTagEnablerObject", """
            type: ConsoleTagEnablerObject
            tagsEnabled: [{ source: Web, enabled: true }]
            """);

        CorvelLog.Log(CorvelLog.LogSource.Web, "heard");
        // A message without a source is dropped too, since the resource enables nothing but Web.
        CorvelLog.Log("silent");

        Assert.Equal(["[web]: heard"], host.Messages(LogKind.Info));
    }

    [Fact]
    public void ATypedDictionarySurvivesBeingStored()
    {
        var stored = new StringVector2Dictionary { ["a"] = Vector2.One, ["b"] = Vector2.UnitY };

        Assert.Equal(stored, RecordSerializer.FromJson<StringVector2Dictionary>(RecordSerializer.ToJson(stored)));
    }
}
