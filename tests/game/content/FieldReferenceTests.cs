/*
 * Checks the field reference that Content.DescribeFields builds from the game's assemblies: one
 * test compares all of it with docs/fields.md, the other looks for the section of a generic base.
 * A changed field therefore fails the first test until the page is written again.
 */
namespace Airlift.Game.Tests;

public sealed class FieldReferenceTests
{
    private const string Command = "dotnet run -c Release --project tools/playtest -- lint --fields docs/fields.md";

    [Fact]
    public void TheCheckedInReferenceMatchesTheCode()
    {
        using var host = new TestHost();
        string path = Path.Combine(Repository.Root, "docs", "fields.md");

        string written = Content.DescribeFields(AirliftGame.Assemblies, Command);

        // A missing page fails with the same message, since && stops before the read. Line endings
        // are evened out first, so a checkout with \r\n still matches.
        Assert.True(
            File.Exists(path) && File.ReadAllText(path).ReplaceLineEndings("\n") == written,
            $"docs/fields.md is not what the code declares; write it again with `{Command}`.");
    }

    // A generic base is no type that content names, but the fields that its heirs take from it are still written.
    [Fact]
    public void TheFieldsOfAGenericBaseAreWrittenUnderItsName()
    {
        using var host = new TestHost();

        string written = Content.DescribeFields(AirliftGame.Assemblies, Command);

        Assert.Contains("Component, with the fields of GenericAWeaponController.", written);
        Assert.Contains("""
            ## GenericAWeaponController

            Abstract component, with the fields of SceneBehaviour.

            | Key | Type | Default | Rules | Description |
            |---|---|---|---|---|
            | `weaponData` | T |  | required |  |
            """.ReplaceLineEndings("\n"), written);
    }
}
