/*
 * Stores a value through the ordinary path and, under a second key, the moment it lapses in UTC
 * milliseconds. The temporary readers check that moment through IsLive before they read, and give
 * the default once it has come. The ordinary readers ignore it and go on returning the value. A
 * setter without a duration leaves an earlier expiry as it was.
 */
using System.Diagnostics.CodeAnalysis;

namespace Airlift.Core;

// Values with an expiry. Nothing is deleted when it passes: the temporary readers merely stop answering.
public static partial class DataCache
{
    /// <summary>
    /// Part of the stored format: under another suffix the expiries already stored would not be
    /// found, and their values would count as expired.
    /// </summary>
    private const string TemporaryKeySuffix = "_date";

    /// <summary>UTC in milliseconds since 1970.</summary>
    public static long GetTimeStamp() => new DateTimeOffset(Clock.UtcNow).ToUnixTimeMilliseconds();

    public static long GetTimeStamp(long offset) => GetTimeStamp() + offset;

    /// <summary>
    /// The product is a long because an int is too small: 30 Days make 2,592,000,000 milliseconds.
    /// </summary>
    public static long GetTimeStamp(int duration, TIME_UNIT timeUnit) => GetTimeStamp((long)timeUnit * duration);

    public static void SetInt(string key, int value, int duration, TIME_UNIT timeUnit)
    {
        // StoreInt does not register the key; SetExpiry does that once both entries are set.
        StoreInt(key, value);
        SetExpiry(key, duration, timeUnit);
    }

    public static void SetBool(string key, bool value, int duration, TIME_UNIT timeUnit) =>
        SetInt(key, value ? 1 : 0, duration, timeUnit);

    public static void SetFloat(string key, float value, int duration, TIME_UNIT timeUnit)
    {
        StoreFloat(key, value);
        SetExpiry(key, duration, timeUnit);
    }

    public static void SetString(string key, string? value, int duration, TIME_UNIT timeUnit)
    {
        StoreString(key, value);
        SetExpiry(key, duration, timeUnit);
    }

    public static void SetLong(string key, long value, int duration, TIME_UNIT timeUnit)
    {
        // Two arguments pick the plain overload, so this does not call itself.
        SetLong(key, value);
        SetExpiry(key, duration, timeUnit);
    }

    /// <summary>
    /// The object is also held by reference, so until it expires GetTemporaryObject returns this
    /// very instance during the run.
    /// </summary>
    public static void SetObject<T>(string key, T value, int duration, TIME_UNIT timeUnit)
    {
        SetObject(key, value);
        SetExpiry(key, duration, timeUnit);
    }

    public static void SetDictionary<T, U>(string key, Dictionary<T, U> value, int duration, TIME_UNIT timeUnit)
        where T : notnull
    {
        SetDictionary(key, value);
        SetExpiry(key, duration, timeUnit);
    }

    /// <summary>
    /// The default serves twice: for an expired value, and for a live expiry whose value is absent.
    /// </summary>
    public static int GetTemporaryInt(string key, int defaultValue = 0) =>
        IsLive(key) ? GetInt(key, defaultValue) : defaultValue;

    public static bool GetTemporaryBool(string key, bool defaultValue = false) =>
        IsLive(key) ? GetBool(key, defaultValue) : defaultValue;

    public static float GetTemporaryFloat(string key, float defaultValue = 0) =>
        IsLive(key) ? GetFloat(key, defaultValue) : defaultValue;

    public static long GetTemporaryLong(string key, long defaultValue = 0) =>
        IsLive(key) ? GetLong(key, defaultValue) : defaultValue;

    /// <summary>Null, not the empty text, once the value has expired.</summary>
    public static string? GetTemporaryString(string key) => IsLive(key) ? GetString(key) : null;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetTemporaryString(string key, string? defaultValue) =>
        IsLive(key) ? GetString(key, defaultValue) : defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T? GetTemporaryObject<T>(string key, T? defaultValue = default) =>
        IsLive(key) ? GetObject(key, defaultValue) : defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static Dictionary<T, U>? GetTemporaryDictionary<T, U>(string key, Dictionary<T, U>? defaultValue = null)
        where T : notnull =>
        IsLive(key) ? GetDictionary(key, defaultValue) : defaultValue;

    private static void SetExpiry(string key, int duration, TIME_UNIT timeUnit)
    {
        SetLong(key + TemporaryKeySuffix, GetTimeStamp(duration, timeUnit));
        AddCacheKey(key);
    }

    /// <summary>
    /// The comparison is strict: 5 Seconds set at 1,000,000 expire at 1,005,000, and 1,004,999 is
    /// the last live millisecond. A missing expiry reads as 0, which is long past, so a value set
    /// without a duration is not live.
    /// </summary>
    private static bool IsLive(string key) => GetTimeStamp() < GetLong(key + TemporaryKeySuffix);
}
