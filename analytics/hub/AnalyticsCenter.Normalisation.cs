/*
 * Rewrites an event in place before it is sent. NormalizeEvent first respells the caller's
 * parameters and drops those without a value, then respells the event's key, adds the mandatory
 * parameters and last counts the occurrence. The mandatory ones come after the renaming, so they
 * replace a caller's parameter of the same name and do not get the "custom" prefix themselves.
 */
using System.Globalization;
using static System.FormattableString;
using static Airlift.Analytics.EventParametersKeys;

namespace Airlift.Analytics;

// Every provider sees the same spelling, lower case with blanks, and the same mandatory parameters.
public sealed partial class AnalyticsCenter
{
    /// <summary>
    /// The limit for one event's own parameters: with more, copying the keys throws and the event
    /// is not sent.
    /// </summary>
    private const int MostParameters = 64;
    private const string OccurrenceKeyPrefix = "event_occurence_";

    // One for all hubs: normalisation may run on any thread, and takes turns on this array.
    private static readonly string[] parametersKeys = new string[MostParameters];

    /// <summary>Null when the text needs no change.</summary>
    private static string? HarmonizeString(string text) =>
        text.Any(character => character == '_' || char.IsAsciiLetterUpper(character))
            ? text.Replace('_', ' ').ToLowerInvariant()
            : null;

    private static void NormalizeParameter(Dictionary<string, object?> parameters, string key)
    {
        // An earlier key with another spelling may have taken this one's place, and moved on.
        if (parameters.GetValueOrDefault(key) is null)
        {
            // A null value is left out of the event rather than sent.
            parameters.Remove(key);
            return;
        }

        if (HarmonizeString(key) is { } harmonised)
        {
            Move(parameters, key, harmonised);
            key = harmonised;
        }

        // Checked after the respelling, so that another spelling of a reserved name is caught too.
        if (eventReservedKeys.Contains(key))
            Move(parameters, key, "custom " + key);
    }

    private static void IncrementEventOccurence(string key, Dictionary<string, object?> parameters)
    {
        // The first event of a key gets 1, because an absent count reads as 0.
        int occurrence = Preferences.GetInt(OccurrenceKeyPrefix + key, 0) + 1;
        parameters[EVENT_OCC] = occurrence;
        Preferences.SetInt(OccurrenceKeyPrefix + key, occurrence);
    }

    private void NormalizeEvent(ref string key, Dictionary<string, object?> parameters, DateTime time)
    {
        lock (parametersKeys)
        {
            int count = parameters.Count;
            // The keys are copied because the loop adds and removes entries, which a running
            // enumeration of the map would not allow.
            parameters.Keys.CopyTo(parametersKeys, 0);
            for (int i = 0; i < count; i++)
                NormalizeParameter(parameters, parametersKeys[i]);
            // The array outlives the call and would otherwise keep the caller's strings in memory.
            Array.Clear(parametersKeys);
        }

        // Respelled before the counting, so that "End_Game" and "end game" share one count.
        key = HarmonizeString(key) ?? key;
        AddingMandatoryInfosToParams(parameters, time);
        IncrementEventOccurence(key, parameters);
    }

    private void AddingMandatoryInfosToParams(Dictionary<string, object?> parameters, DateTime time)
    {
        // The sum may wrap round. It is widened before Abs, which throws for the lowest int; as a
        // long, -2147483648 becomes 2147483648.
        long number = Math.Abs((long)unchecked(time.GetHashCode() + parameters.GetHashCode()));
        Set(ID, Invariant($"{number}_{Guid.NewGuid():N}"));
        Set(DATE, time.ToString("yyyy-MM-dd'T'HH:mm:ss.ffff", CultureInfo.InvariantCulture));
        // Four decimals follow the Unix seconds without a point: 0.25 s after 1700000000 gives
        // 17000000002500.
        Set(CLIENT_TMSTP, Invariant($"{new DateTimeOffset(time).ToUnixTimeSeconds()}{time:ffff}"));
        if (!string.IsNullOrEmpty(lastOpenedMenuName))
            Set(MENU, lastOpenedMenuName);
        if (!string.IsNullOrEmpty(lastModeNameStarted))
            Set(MODE, lastModeNameStarted);
        // Level 0 is sent; only a negative number leaves the parameter out.
        if (lastLevelStarted >= 0)
            Set(LEVEL, lastLevelStarted);

        void Set(string key, object value) => parameters[HarmonizeString(key) ?? key] = value;
    }
}
