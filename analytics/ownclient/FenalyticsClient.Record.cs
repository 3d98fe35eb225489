using System.Globalization;

namespace Airlift.Analytics;

// The record of the install, which all clients of a run share, and what the other services add to it.
public abstract partial class FenalyticsClient
{
    internal const string COMMON_DATASTORE = "CommonFenalyticsData";

    /// <summary>A location has been obtained in this run.</summary>
    protected static bool fetchedLocation => Run.fetchedLocation;

    private static CommonFenalyticsDataStore Record => Run.record ?? RetrieveCommonDataStore();

    private static State Run => PerRun<State>.Value;

    public static string? GetUserId() => Record.userId;

    protected static long GetCurrentUtcTimestampInMs() => UnixTime.Milliseconds;

    protected static int GetCurrentUtcTimestampInSeconds() => UnixTime.Seconds;

    protected static string GetCurrentUtcDateTime() => Clock.UtcNow.ToString("s", CultureInfo.InvariantCulture) + "Z";

    protected static async Task GetLocationData()
    {
        var location = ServicesManager.Instance!.GetService<DeviceLocationManager>();
        if (location is null || Run.record is not { } record)
            return;
        if (!location.IsDataAlreadyAvailable && !await location.FetchLocationDataForCurrentDevice())
            return;

        string?[] places =
        [
            record.continent = location.ContinentName ?? record.continent,
            record.country = location.CountryName ?? record.country,
            record.countryCode = location.CountryCode ?? record.countryCode,
            record.region = location.Region ?? record.region,
            record.city = location.ApproxCity ?? record.city,
        ];
        Run.fetchedLocation |= !places.All(string.IsNullOrEmpty);
        DataCache.SetObject(COMMON_DATASTORE, record);
        AnalyticsCenter.Registered.SetUserProperty("location", null, [ProvidersNaming.G_FENALYTICS])
            .HandleBackgroundException();
    }

    /// <summary>The first call of a run loads or creates the record, and starts a session.</summary>
    private static CommonFenalyticsDataStore RetrieveCommonDataStore()
    {
        lock (Run.recordLock)
        {
            FenalyticsDataCacheConverter.ConvertOldDataCache();
            if (Run.record is { } loaded)
                return loaded;

            var record = Run.record = DataCache.GetObject<CommonFenalyticsDataStore>(COMMON_DATASTORE) ?? NewRecord();

            // A damaged record that has lost its id would otherwise go without one in every run to come.
            record.userId ??= NewId();
            SentryUserBridge.SetUserId(record.userId);
            WhenServicesAreReady(OnServicesInit);
            UpdateSessionData(forceRenew: false);

            if (record.abTestName is "")
                record.abTestName = null;
            if (record.abGroupName is "")
                record.abGroupName = null;
            DataCache.SetObject(COMMON_DATASTORE, record);
            return record;
        }
    }

    private static CommonFenalyticsDataStore NewRecord() => new()
    {
        userId = NewId(),
        appSlug = ApplicationSettings.Instance.GetSelectedApplication()?.Slug,
        installDate = GetCurrentUtcDateTime(),
        installVersion = Device.ApplicationVersion,
        currentSessionDate = GetCurrentUtcDateTime(),
    };

    private static void OnServicesInit()
    {
        Record.idfa = ServicesManager.Instance!.GetService<IdfaManager>()?.GetIdfa();
        GetLocationData().HandleBackgroundException();
    }

    private sealed partial class State
    {
        public readonly Lock recordLock = new();
        public CommonFenalyticsDataStore? record;
        public bool fetchedLocation;
    }
}
