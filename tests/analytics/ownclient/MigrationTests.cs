/*
 * Checks how FenalyticsDataCacheConverter moves the data of two old stores into the current cache.
 * The tests plant old JSON in Preferences, then either start the services, which convert on their
 * way, or call the converter directly. Whatever the old text holds, its keys are removed
 * afterwards, so the conversion takes place once.
 */
namespace Airlift.Analytics.Tests.OwnClient;

public sealed class MigrationTests : IDisposable
{
    private const string OldProviderKey = "GoogleFenalyticsDataStore";
    private const string OldRecordKey = "CommonFenalyticsDataStore";

    private readonly AnalyticsHost _host = new();

    /// <summary>
    /// Reads the cache anew at each use, so it shows the present state; null means that no record
    /// was stored.
    /// </summary>
    private static CommonFenalyticsDataStore? Record =>
        DataCache.GetObject<CommonFenalyticsDataStore>("CommonFenalyticsData");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheClientCarriesOnFromTheOldStoresWhichAreReadOnlyOnce()
    {
        // The property name holds an escaped quote and a backslash, so it survives only if the
        // JSON is truly parsed.
        Preferences.SetString(OldProviderKey, """
            {"data": [{"total_play_time": 37.5, "user_properties": {"say \"hi\\": "yes", "unset": null, "rank": 5}}]}
            """);
        Preferences.SetString(OldRecordKey, """
            {"data": [{"user_id": "\"old\"", "nb_sessions": 4, "conversion_value": "12", "ab_test_name": ""}]}
            """);
        // The list of saved keys must lose the two old names and keep "other".
        Preferences.SetString("key_for_keys", $"""["{OldProviderKey}","other","{OldRecordKey}"]""");

        _host.Started();

        Assert.False(Preferences.HasKey(OldProviderKey) || Preferences.HasKey(OldRecordKey));
        Assert.StartsWith("[\"other\"", Preferences.GetString("key_for_keys"));
        Assert.DoesNotContain("DataStore", Preferences.GetString("key_for_keys"));
        // An old store that turns up after the conversion must be ignored, so the user id stays
        // "old".
        Preferences.SetString(OldRecordKey, """{"data": [{"user_id": "ignored"}]}""");
        _host.Restart();
        _host.Started();

        // The stored 4 sessions plus one for each of the two starts give 6. The quotes inside the
        // old user id are stripped, and the text "12" becomes a number.
        Assert.Equal(("old", 6, 12), (Record!.userId, Record.nb_sessions, Record.conversionValue));
        Assert.Null(Record.abTestName);
        // 37.5 seconds are carried over as a whole number.
        Assert.Equal(38, DataCache.GetFloat("GoogleFenalyticsTotalPlaytime"));
        var properties = DataCache.GetDictionary<string, string>("GoogleFenalyticsUserProps")!;
        Assert.Equal(("yes", "5"), (properties["say \"hi\\"], properties["rank"]));
        Assert.Contains("CommonFenalyticsData", DataCache.GetSavedKeys());
    }

    [Theory]
    [InlineData("not json", null)]
    [InlineData("[1]", null)]
    [InlineData("""{"data": []}""", null)]
    [InlineData("""{"data": [{"conversion_value": "abc"}]}""", -1)]
    public void WhatCannotBeReadIsDropped(string old, int? conversionValue)
    {
        Preferences.SetString(OldProviderKey, old);
        Preferences.SetString(OldRecordKey, old);
        Preferences.SetString("key_for_keys", $"""["{OldRecordKey}"]""");

        FenalyticsDataCacheConverter.ConvertOldDataCache();

        // A store without a readable entry leaves no record. A readable entry with an unusable
        // conversion value still makes one, with -1.
        Assert.Equal(conversionValue, Record?.conversionValue);
        // The key list goes as well, since it held nothing but the old name.
        Assert.All(
            [OldProviderKey, OldRecordKey, "key_for_keys", "GoogleFenalyticsTotalPlaytime"],
            key => Assert.False(Preferences.HasKey(key)));
    }
}
