namespace Airlift.Analytics;

/// <summary>Finds out roughly where the device is from its public address. Nothing is stored between runs.</summary>
public sealed partial class DeviceLocationManager : IService, IServiceAsync
{
    private bool _isDataAlreadyAvailable;
    private string? _ip;
    private string? _approxCity;
    private string? _region;
    private string? _countryCode;
    private string? _countryName;
    private string? _continentCode;
    private string? _continentName;
    private string? _timezone;
    private string? _currencyCode;

    public event Action<IServiceAsync, ServiceStatus>? OnInitialized;

    public bool IsDataAlreadyAvailable => _isDataAlreadyAvailable;
    public string? Ip => _ip;
    public string? ApproxCity => _approxCity;
    public string? Region => _region;
    public string? CountryCode => _countryCode;
    public string? CountryName => _countryName;
    public string? ContinentCode => _continentCode;
    public string? ContinentName => _continentName;
    public string? Timezone => _timezone;
    public string? CurrencyCode => _currencyCode;

    private static LocationSettings Settings => LocationSettings.Instance;

    public ServiceStatus Init()
    {
        if (Settings.IsComplete)
        {
            RetrieveIpAndLocationData().HandleBackgroundException();
            return ServiceStatus.IN_PROGRESS;
        }

        // Nothing was found, as when the services cannot be reached, but nothing was asked either.
        CorvelLog.Log(CorvelLog.LogSource.Analytics, "Location is switched off: LocationSettings is not filled in.");
        OnInitialized?.Invoke(this, ServiceStatus.FAILURE);
        return ServiceStatus.FAILURE;
    }

    /// <summary>
    /// Forgets the address and the place, so that the next lookup asks again. Whether data was ever found stays.
    /// </summary>
    public void Reset()
    {
        _ip = _approxCity = _region = _countryCode = _countryName = null;
        _continentCode = _continentName = _timezone = _currencyCode = null;
    }

    /// <summary>Runs one lookup, and answers whether it found anything. It never throws or hangs.</summary>
    public async Task<bool> FetchLocationDataForCurrentDevice()
    {
        if (!Settings.IsComplete)
            return false;

        using var deadline = NewDeadline();
        if (string.IsNullOrEmpty(_ip) && await FetchPublicIPv4(deadline.Token) is null)
            return false;
        return await FetchLocationDataWithPublicIp(_ip, deadline.Token);
    }

    public async Task<string?> GetIp()
    {
        if (!string.IsNullOrEmpty(_ip) || !Settings.IsComplete)
            return _ip;

        using var deadline = NewDeadline();
        return await FetchPublicIPv4(deadline.Token);
    }

    public Task<string?> GetApproxCity() => FetchIfMissing(() => _approxCity);
    public Task<string?> GetRegionName() => FetchIfMissing(() => _region);
    public Task<string?> GetCountryCode() => FetchIfMissing(() => _countryCode);
    public Task<string?> GetCountryName() => FetchIfMissing(() => _countryName);
    public Task<string?> GetContinentCode() => FetchIfMissing(() => _continentCode);
    public Task<string?> GetContinentName() => FetchIfMissing(() => _continentName);
    public Task<string?> GetTimezone() => FetchIfMissing(() => _timezone);
    public Task<string?> GetCurrencyCode() => FetchIfMissing(() => _currencyCode);

    private async Task RetrieveIpAndLocationData()
    {
        bool isFound = await FetchLocationDataForCurrentDevice();
        OnInitialized?.Invoke(this, isFound ? ServiceStatus.SUCCESS : ServiceStatus.FAILURE);
    }

    private async Task<string?> FetchIfMissing(Func<string?> read)
    {
        if (string.IsNullOrEmpty(read()))
            await FetchLocationDataForCurrentDevice();
        return read();
    }
}
