/*
 * Tests how WorkspaceSettings and SymbolsManager read, apply and write their JSON. Saving settings
 * also updates the shared symbols, so the first test checks both objects after two saves in a row.
 */
using static Airlift.Core.WorkspaceSettings;

namespace Airlift.Core.Tests;

public sealed class WorkspaceSettingsTests
{
    [Fact]
    public void SavingAppliesTheEnvironmentAndSwitchesOffSymbolsThatAreNoLongerNamed()
    {
        using var host = new TestHost();
        var settings = Get();

        // The environment may be given as a number in a string or by name. C is switched on here
        // and missing from the next save, which must switch it off.
        settings.Save(JSONNode.Parse("""{"environment":"1","customSymbols":{"C":true}}""").AsObject);
        Assert.Equal(ENVIRONMENT.PRODUCTION, settings.Environment);
        settings.Save(JSONNode.Parse("""{"environment":"LOCAL","customSymbols":{"A":true,"B":false}}""").AsObject);

        var symbols = SymbolsManager.Get();
        Assert.Equal(["A"], new[] { "A", "B", "C" }.Where(symbols.ContainsIndependentSymbol));
        Assert.Equal(("QZ_LOCAL", "http://:3000"), (symbols.GetDependentSymbol("ENVIRONMENT"), settings.GetUrl()));
        settings.ProductionHost = "backoffice.test";
        Assert.Equal("https://backoffice.test", settings.GetUrl(ENVIRONMENT.PRODUCTION));
        // B is off but still listed, because the custom symbols are written as names without their
        // flags. The production host is not written.
        Assert.Equal(
            """{"environment":"LOCAL","requestTimeout":5000,"customSymbols":["A","B"],"localIP":""}""",
            new WorkspaceSettings(settings.ToJSON()).ToJSON().ToString());
    }

    /// <summary>
    /// A name in a plain list counts as switched on, and writing always gives the form with flags.
    /// </summary>
    [Theory]
    [InlineData("""["A"]""", """{"A":true}""")]
    [InlineData("""{"A":true,"B":false}""", """{"A":true,"B":false}""")]
    public void SymbolsAreReadInBothFormsAndWrittenAsFlags(string read, string written)
    {
        using var host = new TestHost();

        var symbols = new SymbolsManager(JSONNode.Parse(Document(read)).AsObject!);

        Assert.Equal(Document(written), symbols.ToJSON().ToString());

        static string Document(string flags) => $$$"""{"independentSymbols":{{{flags}}},"dependentSymbols":{"k":""}}""";
    }
}
