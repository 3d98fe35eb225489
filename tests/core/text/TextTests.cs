/*
 * Checks the parsing and writing of numbers and the filling of text templates, in memory and from
 * a resource into a file. Apart from the last test, which needs a content folder and a host, the
 * tests call the helpers directly.
 */
namespace Airlift.Core.Tests;

public sealed class TextTests
{
    /// <summary>
    /// The type of the expected value chooses T, so "300" is read as a byte and clamped to 255,
    /// while "12.5" is read as an int, fails and leaves 0.
    /// </summary>
    [Theory]
    [InlineData("300", true, byte.MaxValue)]
    [InlineData("-1", true, byte.MinValue)]
    [InlineData("0x1F", true, 31)]
    [InlineData(" -99999999999", true, int.MinValue)]
    [InlineData("-5", true, ulong.MinValue)]
    [InlineData("1e50", true, float.MaxValue)]
    [InlineData("-1e999", true, double.MinValue)]
    [InlineData("12.5", false, 0)]
    [InlineData("", false, 0f)]
    public void TryParseClampsAnOverflowAndFailsOnAnythingElse<T>(string text, bool parses, T expected) =>
        Assert.Equal((parses, expected), (text.TryParse(out T? value), value));

    [Fact]
    public void ParseThrowsForABadNumberButNotForATypeWithoutAConverter()
    {
        Assert.Throws<ArgumentException>(() => "12.5".Parse<int>());
        Assert.Throws<OverflowException>(() => "1e50".Parse<float>());
        Assert.Null("text".Parse<TextTests>());
    }

    [Fact]
    public void ValuesAreWrittenAlikeInEveryLanguageButTypedNumbersAreReadInTheDevicesOwn()
    {
        // From here the culture has a decimal comma and its own minus sign. Writing must ignore
        // it, but reading follows it, so "1,5" gives 1.5 and "1.5" fails.
        ForeignNumbers.Adopt();
        var date = new DateTimeOffset(2026, 3, 5, 14, 7, 9, TimeSpan.FromHours(1));
        object?[] values = [0.1f, 12345678f, 0.00001f, 2.5, true, date, null];

        Assert.Equal(
            ["0.1", "1.234568E+07", "1E-05", "2.5", "True", "03/05/2026 14:07:09 +01:00", null],
            values.Select(value => value.ToStringInvariantCulture()));
        Assert.Equal(
            (1.5f, true, int.MinValue), ("1,5".Parse<float>(), "\u221299999999999".TryParse(out int low), low));
        Assert.False("1.5".TryParse(out float _));
    }

    [Fact]
    public void TemplatesTakeKeysAndValuesLiterallyUnlessGivenPatterns()
    {
        var values = new Dictionary<string, string?> { ["a.c"] = "$0 $$ {{next}}", ["next"] = null };

        // The dot in the key matches only a dot, so {{abc}} stays. The value's dollar signs are
        // kept, and the {{next}} it brings in is then replaced by nothing, as its value is null.
        Assert.Equal("$0 $$ |{{abc}}", TemplateString.replace("{{a.c}}|{{abc}}", values));
        // Here the key is a pattern: <a.c> matches <abc>, $0 becomes the matched text and $$ a
        // single dollar. {{next}} stays because the pattern for that key is <next>.
        Assert.Equal("<abc> $ {{next}}", TemplateString.replace("<abc>", values, key => $"<{key}>"));
    }

    [Fact]
    public void ATemplateResourceIsFilledIntoAFile()
    {
        using var folder = new ScratchFolder();
        Directory.CreateDirectory(folder.PathOf("resources"));
        File.WriteAllText(folder.PathOf("resources/greeting.txt"), "Hello {{name}}");
        using var host = new TestHost(options => options with { ContentFolder = folder.Path });
        string output = folder.PathOf("out.txt");
        var values = new Dictionary<string, string?> { ["name"] = "Bob" };

        TemplateFile.replace("greeting", output, values);

        // The failed call must leave the output of the first one untouched.
        Assert.Throws<FileNotFoundException>(() => TemplateFile.replace("missing", output, values));
        Assert.Equal("Hello Bob", File.ReadAllText(output));
    }
}
