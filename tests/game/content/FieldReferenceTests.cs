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

        Assert.True(
            File.Exists(path) && File.ReadAllText(path).ReplaceLineEndings("\n") == written,
            $"docs/fields.md is not what the code declares; write it again with `{Command}`.");
    }
}
