namespace Airlift.Analytics;

// Taking in events and purchases, and giving them the form and context that the back-end reads.
public abstract partial class FenalyticsClient
{
    private const int CentsPerUnit = 100;

    private static int? AppBuild => ApplicationController.GetSelectedApplication()?.BuildNumber;

    public override void SendEvent(string key, float value, Dictionary<string, object?>? parameters)
    {
        parameters ??= [];
        ReformatKeysWithUnderscore(parameters);
        EventParametersKeys.RenameForbiddenKeys(key, parameters, Keys.eventReservedKeys);
        key = CheckTransaction(key, parameters);
        AddExperiment(key, parameters);
        AddConversionValue(key, parameters);
        AddContext(parameters);
        RemoveNullValues(parameters);
        AddToBatch(new BatchedEvent(key, value, parameters));
    }

    public override void SendTransaction(
        PURCHASE_STATUS status, string purchaseFunnelId, string productId, string currencyCode, int quantity,
        double unitPrice, Dictionary<string, object?>? additionalParameters, string? otherInfos)
    {
        // A copy, because the hub hands the same map to the other providers.
        var parameters = new Dictionary<string, object?>(additionalParameters ?? [])
        {
            [Keys.PROD_ID] = productId,
            [Keys.CURR_CODE] = currencyCode,
            [Keys.QTY] = quantity,
            [Keys.U_PRICE] = InCents(unitPrice),
            [Keys.FUNNEL_ID] = purchaseFunnelId,
            [Keys.TRANSAC_OTHER_INFOS] = otherInfos,
            [Keys.IAP_REVENUE] = InCents(unitPrice * quantity),
            [Keys.APP_BUILD] = AppBuild,
        };
        analyticsCenter.SendEvent(Keys.TransactionName(status), [Name], 0, parameters);
        PublishUserProperties();
    }

    // Unrounded, 19.99 would go out as "1998.9999999999998".
    private static double InCents(double price) => Math.Round(price * CentsPerUnit, 6);

    private static void ReformatKeysWithUnderscore(Dictionary<string, object?> parameters)
    {
        foreach (string key in parameters.Keys.Where(key => key.Contains(' ')).ToArray())
        {
            string underscored = key.Replace(' ', '_');
            parameters.Remove(key, out object? value);
            if (!parameters.TryAdd(underscored, value))
            {
                EngineLog.Warning($"ReformatKeysWithUnderscore: {underscored} already exists with value "
                    + $"{parameters[underscored]}, {key} with {value} value will be removed");
            }
        }
    }

    /// <summary>Keeps an incomplete purchase from being counted as one. Answers the name to send under.</summary>
    private static string CheckTransaction(string name, Dictionary<string, object?> parameters)
    {
        if (Keys.transacReservedKeys.All(parameters.ContainsKey))
            return name;

        EventParametersKeys.RenameForbiddenKeys(name, parameters, Keys.transacReservedKeys);
        return Keys.transacPossibleNames.Contains(name) ? CustomPrefix + name : name;
    }

    private static void AddExperiment(string name, Dictionary<string, object?> parameters)
    {
        var record = Record;
        if (name.Split(' ') is ["ab", var test, var group])
            (record.abTestName, record.abGroupName) = (test, group);

        parameters[Keys.AB_TEST_NAME] = record.abTestName;
        parameters[Keys.AB_GROUP_NAME] = record.abGroupName;
    }

    private static void AddConversionValue(string name, Dictionary<string, object?> parameters)
    {
        var record = Record;
        if (name == AttributionManager.UpdateEvent)
        {
            if (parameters.GetValueOrDefault(Keys.CONVERSION_VALUE) is int value)
                record.conversionValue = value;
            if (parameters.GetValueOrDefault("version") is string version)
                record.conversionValueVersion = version;
        }
        else if (record.conversionValue != CommonFenalyticsDataStore.NoConversionValue)
        {
            parameters.Add(Keys.CONV_VALUE_VERSION, record.conversionValueVersion);
            parameters.Add(Keys.CONVERSION_VALUE, record.conversionValue);
        }
    }

    private static void AddVersions(Dictionary<string, object?> map)
    {
        map[Keys.ANALYTICS_VERSION] = AnalyticsCenterVersion.Version;
        map[Keys.FENALYTICS_VERSION] = FenalyticsProviderVersion.Version;
        map[Keys.PUBSUB_VERSION] = GcpPubsubSdkVersion.Version;
    }

    private void AddContext(Dictionary<string, object?> parameters)
    {
        var record = Record;
        parameters[Keys.PLATFORM] = PlatformName;
        parameters[Keys.APP_SLUG] = record.appSlug;
        parameters[Keys.USER_ID] = record.userId;
        parameters[Keys.IDFA] = record.idfa;
        parameters[EventParametersKeys.DEVICE_ID] = DeviceIdentifierManager.GetDeviceIdentifier();
        parameters[Keys.SESSION_ID] = Run.sessionId;
        parameters[Keys.SESSION_NB] = record.nb_sessions;
        parameters[Keys.SESSION_PLAY_TIME] = GetSessionPlayTime();
        parameters[Keys.TOTAL_PLAY_TIME] = GetTotalPlayTime();
        parameters[Keys.APP_VERSION] = Device.ApplicationVersion;
        parameters[Keys.APP_BUILD] = AppBuild;
        AddVersions(parameters);
    }
}
