/*
 * Records the time of the first install once, then asks the manager for the value 0 if at most 24
 * hours have passed since. The constructor starts that request without waiting for it, so the
 * manager's Init must have run by the end of the half-second delay.
 */
namespace Airlift.Analytics;

/// <summary>Asks for the first conversion value, 0, during the day after the install. Main thread only.</summary>
public sealed class ConversionValueController
{
    private const string FIRST_INSTALL_KEY = "CONVERSION_VALUE_FIRST_INSTALL";
    private const int Unset = -1;
    private const int FirstDayHours = 24;

    private static readonly TimeSpan StartDelay = TimeSpan.FromMilliseconds(500);

    internal readonly bool isPhone = true;
    internal readonly float appVersionFloat = Unset;

    private readonly AttributionManager _manager;
    private readonly long _firstInstall;
    private ConfigFile? _configFile;

    public ConversionValueController(AttributionManager manager)
    {
        _manager = manager;
        _firstInstall = DataCache.GetValue(FIRST_INSTALL_KEY, Unset).AsLong;
        // Only the first run finds no time and stores one; later runs measure from the same
        // moment.
        if (_firstInstall == Unset)
        {
            _firstInstall = DataCache.GetTimeStamp();
            LastingValue.Store(FIRST_INSTALL_KEY, _firstInstall);
        }

        RequestFirstValue().HandleBackgroundException();
    }

    public static bool IsAffected => false;

    public string? Version => _configFile?.version;

    /// <param name="trackedTime">Hours since the install, or -1 for those of the configuration.</param>
    public bool HasExpired(int trackedTime)
    {
        if (trackedTime == Unset)
            trackedTime = _configFile?.trackedTime ?? Unset;
        // Both sides are in milliseconds: 24 hours give 86,400,000. Without a configuration the
        // limit is -1 hour, which counts as expired even right after the install.
        return DataCache.GetTimeStamp() - _firstInstall > trackedTime * TimeSpan.MillisecondsPerHour;
    }

    private async Task RequestFirstValue()
    {
        await Clock.Delay(StartDelay);
        if (!HasExpired(FirstDayHours))
            _manager.DirectSetConversionValue(0);
    }
}
