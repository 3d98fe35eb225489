namespace Airlift.Testing;

/// <summary>The error lines that every start of the shipped game writes, and that fail no test.</summary>
public static class ShippedErrors
{
    /// <summary>
    /// The shipped settings leave the location service switched off: it finds nothing, and the service registry
    /// reports every service that fails as an error.
    /// </summary>
    public const string LocationSwitchedOff =
        "[ServicesManager] Service error: Failed to Init service of type Airlift.Analytics.DeviceLocationManager.";

    /// <summary>The text without the lines that hold one of them.</summary>
    public static string Without(string text) =>
        string.Join(
            '\n', text.Split('\n').Where(line => !line.Contains(LocationSwitchedOff, StringComparison.Ordinal)));
}
