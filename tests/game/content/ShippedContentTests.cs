/*
 * Holds the shipped data against what depends on it: the loader, the layer constants in the code
 * and the saves of players. Each test opens its own host before it reads Content or
 * EngineSettings, and collects the disagreements into the failure message instead of stopping at
 * the first.
 */
namespace Airlift.Game.Tests;

public sealed class ShippedContentTests
{
    // The check that `playtest lint` prints, so that CI refuses what a designer would be told of.
    [Fact]
    public void EveryFileLoadsWithoutAFault()
    {
        using var host = TestHost.WithShippedContent();
        // With no content there would be no faults either, and the check below would pass on
        // nothing.
        Assert.NotEmpty(Content.Paths);

        var faults = Content.Check();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void TheGameNumbersEachLayerAsTheEngineSettingsDo()
    {
        using var host = TestHost.WithShippedContent();
        var inSettings = EngineSettings.Current.Layers;
        // Takes the public constants by reflection and cuts the suffix, so GroundLayer is compared
        // under the name Ground. The raw value exists only for a const field and must be an int
        // for the cast to hold.
        var inCode = typeof(LayerTagConstants).GetFields()
            .Where(field => field.Name.EndsWith("Layer", StringComparison.Ordinal))
            .ToDictionary(field => field.Name[..^"Layer".Length], field => (int)field.GetRawConstantValue()!);

        string[] differences =
        [
            .. inCode.Keys.Union(inSettings.Keys)
                .Where(name => inCode.GetValueOrDefault(name, -1) != inSettings.GetValueOrDefault(name, -1))
                .Select(name =>
                    $"{name}: {Number(inCode, name)} in the code, {Number(inSettings, name)} in the settings"),
        ];

        Assert.True(differences.Length == 0, $"""
            LayerTagConstants and resources/EngineSettings both number the layers, and must be changed together:
            {string.Join('\n', differences)}
            """);

        static string Number(IReadOnlyDictionary<string, int> layers, string name) =>
            layers.TryGetValue(name, out int layer) ? $"{layer}" : "absent";
    }

    // A save knows each currency by its place in the set: a currency put before another hands it the players' coins.
    [Fact]
    public void TheCurrenciesKeepThePlacesThatSavesKnowThemBy()
    {
        string[] released = ["coins"];
        using var host = TestHost.WithShippedContent();

        var currencies = Content.Shared<ResourceRewardDataSet>();
        string[] shipped = [.. Enumerable.Range(0, currencies.Count).Select(index => currencies.GetAt(index).Name)];

        // Only the beginning has to match: [coins, gems] passes, while [gems, coins] fails.
        Assert.True(shipped.Take(released.Length).SequenceEqual(released), $"""
            The saves of players know the currencies [{string.Join(", ", released)}] by their places in the set, so
            a new one goes at the end of it: found [{string.Join(", ", shipped)}].
            """);
    }
}
