namespace Airlift.Game.Tests;

public sealed class DataFaultTests
{
    // Each would only show in play: a table or a set without a row fails as the home screen, the first level or the
    // first enemy asks for one, and a negative price pays the player for an upgrade.
    [Theory]
    [InlineData("{ type: DamageUpgradeData, upgradeLevels: [] }",
        "data/x.yaml:1: upgradeLevels: expected at least one item, found a list of 0")]
    [InlineData("{ type: FireRateUpgradeData }",
        "data/x.yaml:1: upgradeLevels: required by FireRateUpgradeData, but not set")]
    [InlineData("{ type: LevelDataSet, list: [] }",
        "data/x.yaml:1: list: expected at least one item, found a list of 0")]
    [InlineData("{ type: ResourceRewardDataSet, list: [] }",
        "data/x.yaml:1: list: expected at least one item, found a list of 0")]
    [InlineData("{ type: DamageUpgradeData, upgradeLevels: [[0, 10], [-40, 15]] }",
        "data/x.yaml:1: upgradeLevels: expected a number of at least 0, found '-40'")]
    [InlineData("{ type: LevelProgressionScale, coefs: [] }",
        "data/x.yaml:1: coefs: expected at least one item, found a list of 0")]
    [InlineData("{ type: DamageUpgradeData, upgradeLevels: [[0, 10], [40, 15]] }", "")]
    public void ATableOrSetThatCouldNotBePlayedIsAFaultOfItsFile(string yaml, string expected)
    {
        using var host = new TestHost();
        host.Write("data/x", yaml);

        var faults = Content.Check().Where(fault => fault.File == "data/x.yaml");

        Assert.Equal(expected, string.Join('\n', faults));
    }
}
