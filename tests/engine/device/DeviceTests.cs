/*
 * Checks that culture names give their languages, and that a restart keeps the device's identifier
 * but drops facts set during the run.
 */
namespace Airlift.Engine.Tests;

public sealed class DeviceTests
{
    [Theory]
    [InlineData("fr-CA", Language.French)]
    [InlineData("nb-NO", Language.Norwegian)]
    [InlineData("zh-Hant-TW", Language.ChineseTraditional)]
    [InlineData("zh-CN", Language.ChineseSimplified)]
    [InlineData("", Language.Unknown)]
    public void ACultureNameGivesItsLanguage(string tag, Language language) =>
        Assert.Equal(language, LanguageTags.ToLanguage(tag));

    [Fact]
    public void TheIdentifierOutlastsARunAndFactsSetInOneDoNot()
    {
        using var host = new TestHost();
        string identifier = Device.UniqueId;
        Device.Facts.ApplicationVersion = "9.9";

        host.Restart();

        Assert.Equal(identifier, Device.UniqueId);
        // The pattern wants three numbers, so the "9.9" set before the restart can't match it.
        Assert.Matches(@"^\d+\.\d+\.\d+$", Device.ApplicationVersion);
    }
}
