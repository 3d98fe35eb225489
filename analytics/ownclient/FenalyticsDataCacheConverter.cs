using System.Globalization;

namespace Airlift.Analytics;

/// <summary>Moves what earlier versions of the own client stored into the keys that it reads now, once.</summary>
internal static class FenalyticsDataCacheConverter
{
    private const string GOOGLE_DATASTORE = "GoogleFenalyticsDataStore";
    private const string OLD_COMMON_DATASTORE = "CommonFenalyticsDataStore";
    private const string DoneKey = "FenalyticsDataCacheConversionDoneKey";
    private const string UserPropertiesKey = "GoogleFenalyticsUserProps";
    private const string PlayTimeKey = "GoogleFenalyticsTotalPlaytime";
    private const string KeyListKey = "DataCache_Keys";
    private const string LegacyKeyListKey = "key_for_keys";

    private static State Run => PerRun<State>.Value;

    public static void ConvertOldDataCache()
    {
        if (Preferences.GetInt(DoneKey) == 1)
            return;

        ConvertGoogleData();
        ConvertCommonData();
        RefreshGlobalKeys();
        Save();
    }

    /// <summary>Takes the record out of the store, whether or not it can be read.</summary>
    private static JSONObject? GetObjectFromKey(string key)
    {
        if (Preferences.GetString(key, null) is not { } text)
            return null;

        Preferences.DeleteKey(key);
        return JSONNode.TryParse(text, out var json) ? json as JSONObject : null;
    }

    private static void ConvertGoogleData()
    {
        if (GetObjectFromKey(GOOGLE_DATASTORE)?["data"][0] is not JSONObject old)
            return;

        if (old["user_properties"] is JSONObject properties)
            ConvertUserPropertiesDict(properties);

        if (old["total_play_time"].AsFloat is not 0 and var playTime)
        {
            DataCache.SetFloat(PlayTimeKey, playTime);
            AddCacheKey(PlayTimeKey);
        }
    }

    private static void ConvertUserPropertiesDict(JSONObject userProps)
    {
        // An array takes no null, so such a property's name has to go too, or the two would not pair up.
        string[] names = [.. userProps.Keys.Where(name => !userProps[name].IsNull)];
        if (names.Length == 0)
            return;

        JSONArray keys = [.. names];
        JSONArray values = [.. names.Select(name => userProps[name])];
        DataCache.SetString(UserPropertiesKey, new JSONObject { { "keys", keys }, { "values", values } }.ToString());
        AddCacheKey(UserPropertiesKey);
    }

    private static void ConvertCommonData()
    {
        if (GetObjectFromKey(OLD_COMMON_DATASTORE)?["data"][0] is not JSONObject old)
            return;

        DataCache.SetObject(FenalyticsClient.COMMON_DATASTORE, GenerateStoreObject(old));
        AddCacheKey(FenalyticsClient.COMMON_DATASTORE);
    }

    private static CommonFenalyticsDataStore GenerateStoreObject(JSONObject jsonObj)
    {
        return new CommonFenalyticsDataStore
        {
            userId = Text("user_id"),
            appSlug = Text("app_slug"),
            abTestName = Text("ab_test_name"),
            abGroupName = Text("ab_group_name"),
            conversionValue = int.TryParse(Text("conversion_value"), CultureInfo.InvariantCulture, out int value)
                ? value
                : CommonFenalyticsDataStore.NoConversionValue,
            nb_sessions = jsonObj["nb_sessions"].AsInt,
            idfa = Text("idfa"),
            country = Text("country"),
            countryCode = Text("country_code"),
            continent = Text("continent"),
            region = Text("region"),
            city = Text("city"),
            gender = Text("gender"),
            lastSessionDate = Text("last_session_date"),
            currentSessionDate = Text("current_session_date"),
            installDate = Text("install_date"),
            installVersion = Text("install_version"),
        };

        string? Text(string key) => jsonObj[key].AsString?.Replace("\"", "");
    }

    private static void RefreshGlobalKeys()
    {
        Preferences.SetInt(DoneKey, 1);
        string list = Preferences.GetString(LegacyKeyListKey);
        if (!NamesOldStore(list))
            return;

        string[] kept = [.. list[1..^1].Split(',').Where(item => !NamesOldStore(item))];
        if (kept.Length > 0)
            Preferences.SetString(LegacyKeyListKey, $"[{string.Join(',', kept)}]");
        else
            Preferences.DeleteKey(LegacyKeyListKey);

        static bool NamesOldStore(string text) =>
            text.Contains(GOOGLE_DATASTORE) || text.Contains(OLD_COMMON_DATASTORE);
    }

    private static void AddCacheKey(string key)
    {
        var keys = Run.keyList ??= DataCache.GetObject<List<string>>(KeyListKey) ?? [];
        if (keys.Contains(key))
            return;

        keys.Add(key);
        Run.hasKeyListChanged = true;
    }

    private static void Save()
    {
        if (Run.hasKeyListChanged)
            DataCache.SetObject(KeyListKey, Run.keyList);
        Run.hasKeyListChanged = false;
        Preferences.Flush();
    }

    private sealed class State
    {
        public List<string>? keyList;
        public bool hasKeyListChanged;
    }
}
