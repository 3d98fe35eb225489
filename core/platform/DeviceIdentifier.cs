namespace Fenwix.Tools.UI;

/// <summary>Tells whether the screen has a notch.</summary>
public static class DeviceIdentifier
{
    /// <summary>The models known to have one. On other platforms the safe area does the job.</summary>
    private static readonly string[] _devicesWithNotch =
    [
        "iPhone10,3", "iPhone10,6", "iPhone11,8", "iPhone11,2", "iPhone11,4", "iPhone12,1", "iPhone12,3", "iPhone12,5",
    ];

    public static bool HasNotch() => OperatingSystem.IsIOS() && _devicesWithNotch.Contains(Device.Model);
}
