namespace Airlift.Analytics;

// User properties. Every change publishes all of them, with the install's context, as one snapshot.
public abstract partial class FenalyticsClient
{
    private Dictionary<string, string?> userProps = [];

    public override void SetUserProperty(string name, int value) => StoreAndPublish(name, value);

    public override void SetUserProperty(string name, float value) => StoreAndPublish(name, value);

    /// <summary>Without a value nothing is stored, which is the way to ask for a fresh snapshot.</summary>
    public override void SetUserProperty(string name, string? value) => StoreAndPublish(name, value);

    public override void SetUserProperty(string name, bool value) => StoreAndPublish(name, value);

    private static string AllowedKeyFor(string name)
    {
        if (!Keys.userPropReservedKeys.Contains(name))
            return name;

        EngineLog.Warning(
            $"The key '{name}' can't be used for an user property, it will be renamed '{CustomPrefix}{name}'.");
        return CustomPrefix + name;
    }

    private void StoreAndPublish(string name, object? value)
    {
        if (value is not null && !string.IsNullOrEmpty(name))
            userProps[AllowedKeyFor(name)] = value.ToStringInvariantCulture();
        PublishUserProperties();
    }

    private void PublishUserProperties()
    {
        string batchId = NewId();
        SendAllUserProperties(GenerateUserPropPayload(batchId), batchId);
    }

    private Dictionary<string, object?> GenerateUserPropPayload(string batchId)
    {
        var record = Record;
        var snapshot = new Dictionary<string, object?>
        {
            [Keys.USER_ID] = record.userId,
            [Keys.APP_SLUG] = record.appSlug,
            [Keys.PLATFORM] = PlatformName,
            [Keys.IDFA] = record.idfa,
            [Keys.COUNTRY] = record.country,
            [Keys.COUNTRY_CODE] = record.countryCode,
            [Keys.CONTINENT] = record.continent,
            [Keys.REGION] = record.region,
            [Keys.CITY] = record.city,
            [Keys.GENDER] = record.gender,
            [Keys.NB_SESSIONS] = record.nb_sessions,
            [Keys.TOTAL_PLAY_TIME] = GetTotalPlayTime(),
            [Keys.LAST_SESSION_DATE] = record.currentSessionDate,
            [Keys.INSTALL_DATE] = record.installDate,
            [Keys.APP_VERSION] = Device.ApplicationVersion,
            [Keys.INSTALL_VERSION] = record.installVersion,
            [EventParametersKeys.CLIENT_TMSTP] = GetCurrentUtcTimestampInMs(),
            [Keys.DEVICE_MODEL] = Device.Model,
            [Keys.BATCH_ID] = batchId,
            [Keys.OS_VERSION] = Device.OperatingSystem,
        };
        AddVersions(snapshot);

        // A property migrated from an old store may bear a reserved name; the context wins.
        foreach (var (key, value) in userProps)
            snapshot.TryAdd(key, value);
        RemoveNullValues(snapshot);
        return snapshot;
    }
}
