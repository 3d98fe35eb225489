namespace Airlift.Analytics;

// The two requests of a lookup, and the reading of the answer.
public sealed partial class DeviceLocationManager
{
    private const string CITY = "geoplugin_city";
    private const string REGION = "geoplugin_region";
    private const string COUNTRY_CODE = "geoplugin_countryCode";
    private const string COUNTRY_NAME = "geoplugin_countryName";
    private const string CONTINENT_CODE = "geoplugin_continentCode";
    private const string CONTINENT_NAME = "geoplugin_continentName";
    private const string TIMEZONE = "geoplugin_timezone";
    private const string CURRENCY_CODE = "geoplugin_currencyCode";

    /// <summary>Short, because the registry and with it the session's first events wait for the lookup.</summary>
    private static readonly TimeSpan LookupTimeout = TimeSpan.FromSeconds(5);

    private static string GET_IP_ADDRESS_URL => Settings.echoAddress;

    private static string GET_LOCATION_URL => Settings.geolocationAddress.TrimEnd('/') + "/json.gp?ip=";

    private static CancellationTokenSource NewDeadline() => new(LookupTimeout, Clock.Provider);

    /// <summary>The body of the answer. Any failure is logged, and gives null.</summary>
    private static async Task<string?> Get(string url, string subject, CancellationToken deadline)
    {
        try
        {
            using var client = Web.CreateClient();
            return await client.GetStringAsync(Web.ParseAddress(url), deadline);
        }
        catch (Exception error)
        {
            CorvelLog.LogError($"LocationManager - Failed to fetch {subject} : {error.Message}");
            return null;
        }
    }

    private static bool DidSetPropertyWithValue(ref string? field, string? value)
    {
        if (string.IsNullOrEmpty(value))
            return false;

        field = value;
        return true;
    }

    private async Task<string?> FetchPublicIPv4(CancellationToken deadline)
    {
        string? body = await Get(GET_IP_ADDRESS_URL, "device public ip", deadline);
        _ip = body ?? _ip;
        return body is "" ? null : body;
    }

    private async Task<bool> FetchLocationDataWithPublicIp(string? ipv4, CancellationToken deadline)
    {
        if (string.IsNullOrWhiteSpace(ipv4))
        {
            CorvelLog.LogWarning("Please provide a valid IPV4 address");
            return false;
        }

        // The address is whatever another service answered, and must not be able to add to the query.
        string url = GET_LOCATION_URL + Uri.EscapeDataString(ipv4.Trim());
        return FillInformationWithResponse(await Get(url, "location data", deadline));
    }

    private bool FillInformationWithResponse(string? response)
    {
        if (!JSONNode.TryParse(response, out var answer))
            return false;

        bool hasSetAny = DidSetPropertyWithValue(ref _approxCity, answer[CITY].AsString)
            | DidSetPropertyWithValue(ref _region, answer[REGION].AsString)
            | DidSetPropertyWithValue(ref _countryCode, answer[COUNTRY_CODE].AsString)
            | DidSetPropertyWithValue(ref _countryName, answer[COUNTRY_NAME].AsString)
            | DidSetPropertyWithValue(ref _continentCode, answer[CONTINENT_CODE].AsString)
            | DidSetPropertyWithValue(ref _continentName, answer[CONTINENT_NAME].AsString)
            | DidSetPropertyWithValue(ref _timezone, answer[TIMEZONE].AsString)
            | DidSetPropertyWithValue(ref _currencyCode, answer[CURRENCY_CODE].AsString);
        _isDataAlreadyAvailable |= hasSetAny;
        return hasSetAny;
    }
}
