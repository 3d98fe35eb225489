namespace Airlift.Analytics;

/// <summary>The parameter keys that the hub fills in itself.</summary>
public static class EventParametersKeys
{
    public const string MENU = "menu";
    public const string LEVEL = "level";
    public const string MODE = "mode";
    public const string EVENT_OCC = "occurence";
    public const string DEVICE_ID = "fenwix_device_id";
    public const string ID = "id";
    public const string DATE = "date";
    public const string CLIENT_TMSTP = "client_ts";

    public static readonly string[] eventReservedKeys =
        [MENU, LEVEL, MODE, EVENT_OCC, DEVICE_ID, ID, DATE, CLIENT_TMSTP];

    /// <summary>Moves the value of each reserved key to "custom_" and that key. Any thread may call it.</summary>
    public static void RenameForbiddenKeys(
        string eventName, Dictionary<string, object?> parameters, string[] reservedKeys)
    {
        string[] parameterKeys = [.. parameters.Keys];
        foreach (string key in parameterKeys.Where(reservedKeys.Contains))
            Move(parameters, key, "custom_" + key);
    }

    internal static void Move(Dictionary<string, object?> parameters, string from, string to)
    {
        parameters.Remove(from, out object? value);
        parameters[to] = value;
    }
}
