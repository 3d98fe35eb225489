namespace Airlift.Game.Tests;

public sealed class ShippedContentTests
{
    [Fact]
    public void EveryFileLoads()
    {
        using var host = TestHost.WithShippedContent();
        Assert.NotEmpty(Content.Paths);

        string[] faults =
        [
            .. Content.Paths.Concat(EngineSettings.Current.Preloaded)
                .Select(path => Record.Exception(() => Content.Load<EngineObject>(path))?.Message)
                .OfType<string>()
                .Distinct(),
        ];

        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }
}
