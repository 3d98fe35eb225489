namespace Airlift.Game.Tests;

public sealed class ShippedContentTests
{
    // The check that `playtest lint` prints, so that CI refuses what a designer would be told of.
    [Fact]
    public void EveryFileLoadsWithoutAFault()
    {
        using var host = TestHost.WithShippedContent();
        Assert.NotEmpty(Content.Paths);

        var faults = Content.Check();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void TheGameNumbersEachLayerAsTheEngineSettingsDo()
    {
        using var host = TestHost.WithShippedContent();
        var inSettings = EngineSettings.Current.Layers;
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
}
