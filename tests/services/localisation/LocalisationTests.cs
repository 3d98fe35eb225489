/*
 * Checks how a table of texts is read from static data, looked up by key and language, and shown
 * on labels. Load stores the JSON and builds the table without a route. The label tests then spawn
 * a component from its YAML text and step the host, because the translation is applied only once
 * the behaviour has started. The table and the device's language are static state, so they are set
 * before the spawn.
 */
namespace Airlift.Services.Tests;

public sealed class LocalisationTests : IDisposable
{
    /// <summary>
    /// Nested names are joined by an underscore: title, under menu and main, is found as
    /// main_title. "stray" holds a number where a map of languages is expected, so it yields no
    /// text.
    /// </summary>
    private const string Texts = """
        {
          "ok": { "en": "OK" },
          "stray": 7,
          "menu": { "play": { "en": "Play {0}", "fr": "Jouer {0}" }, "main": { "title": { "fr": "Titre" } } }
        }
        """;

    private const string PlayLabel = """
        components:
          Label: { text: authored }
          LocalizedTextBehaviour:
            { localizedKey: menu_play, usesEndedValue: true, defaultValue: x, caseType: UPPER_CASE }
        rect: { size: [100, 20] }
        """;

    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A language can map to one code on the device and another for the back office: German is "de"
    /// locally but "en" there, while French is "fr" in both.
    /// </summary>
    [Theory]
    [InlineData(Language.German, "de", "en")]
    [InlineData(Language.French, "fr", "fr")]
    [InlineData(Language.Hebrew, "iw", "en")]
    [InlineData(Language.ChineseSimplified, "en", "en")]
    public void ALanguageHasALocalCodeAndOneForTheBackOffice(Language language, string local, string back)
    {
        Device.Facts.Language = language;
        Assert.Equal(local, LanguageConverter.GetSystemLanguageFormated());
        Assert.Equal(back, LanguageConverter.GetSystemLanguageFormatedForBack());
    }

    /// <summary>
    /// For menu_play, "de" is missing and English answers. main_title has no English either, so its
    /// key comes back.
    /// </summary>
    [Theory]
    [InlineData("ok", "en", "OK")]
    [InlineData("menu_play", "fr", "Jouer {0}")]
    [InlineData("menu_play", "de", "Play {0}")]
    [InlineData("main_title", "fr", "Titre")]
    [InlineData("main_title", "de", "main_title")]
    [InlineData("stray", "en", "stray")]
    public void ALookUpFallsBackOnEnglishAndThenOnTheKey(string key, string language, string expected)
    {
        Load(Texts);
        Assert.Equal(expected, LocalizedTranslate.GetLocalized(key, language));
    }

    /// <summary>
    /// Each row logs one error: nothing stored, broken JSON, and two entries that flatten to the
    /// same key a_b, of which the first is kept.
    /// </summary>
    [Theory]
    [InlineData(null, "a_b")]
    [InlineData("{ no", "a_b")]
    [InlineData("""{"a_b":{"en":"first"},"a":{"b":{"en":"second"}}}""", "first")]
    public void AFaultyFileIsReportedAndReadUpToItsFault(string? file, string expected)
    {
        Load(file);
        Assert.Single(_host.TakeErrors());
        Assert.Equal(expected, LocalizedTranslate.GetLocalized("a_b"));
    }

    [Fact]
    public void WithoutATableALabelKeepsItsText()
    {
        Assert.Null(LocalizedTranslate.Init(null, null));
        var label = _host.Spawn<Label>(PlayLabel);
        _host.Step();

        Assert.Equal("authored", label.Text);
        Assert.Throws<InvalidOperationException>(() => LocalizedTranslate.GetLocalized("ok"));
    }

    [Fact]
    public void ALabelShowsItsTranslationOnceItHasStarted()
    {
        Device.Facts.Language = Language.French;
        Load(Texts);
        var localised = _host.Spawn<LocalizedTextBehaviour>(PlayLabel);
        var label = localised.GetComponent<Label>()!;

        // A value set before the start is not shown then or later: the first step fills {0} with
        // the default x, upper-cased to X. Only the later call puts 3 in its place.
        localised.SetValue(2);
        Assert.Equal("authored", label.Text);
        _host.Step();
        Assert.Equal("JOUER X", label.Text);
        localised.SetValue(3);
        Assert.Equal("JOUER 3", label.Text);
    }

    [Theory]
    [InlineData("World", 7)]
    [InlineData("Screen", 0)]
    public void OnlyALabelInTheWorldGivesItsCanvasASortOrder(string space, int sortOrder)
    {
        // With two dollar signs, only double braces interpolate, so the single braces of the YAML
        // stay literal.
        var canvas = _host.Spawn<Canvas>($$"""
            components:
              Canvas: { space: {{space}} }
              Label: {}
              LocalizedTextBehaviour: { textMeshSortingLayer: "7" }
            rect: { size: [100, 20] }
            """);
        _host.Step();
        Assert.Equal(sortOrder, canvas.SortOrder);
    }

    private static void Load(string? file)
    {
        if (file is not null)
            CorvelStaticData.Instance.Set("texts", file);
        LocalizedTranslate.Init(null, "texts");
    }
}
