namespace Airlift.Engine.Tests;

public sealed class DeviceTests
{
    [Theory]
    [InlineData("fr-CA", Language.French)]
    [InlineData("nb-NO", Language.Norwegian)]
    [InlineData("zh-Hant-TW", Language.ChineseTraditional)]
    [InlineData("zh-CN", Language.ChineseSimplified)]
    [InlineData("", Language.Unknown)]
    public void A_culture_name_gives_its_language(string tag, Language language) =>
        Assert.Equal(language, LanguageTags.ToLanguage(tag));

    [Fact]
    public void The_identifier_outlasts_a_run_and_facts_set_in_one_do_not()
    {
        using var host = new TestHost();
        string identifier = Device.UniqueId;
        Device.Facts.ApplicationVersion = "9.9";

        host.Restart();

        Assert.Equal(identifier, Device.UniqueId);
        Assert.Matches(@"^\d+\.\d+\.\d+$", Device.ApplicationVersion);
    }
}
