using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;

namespace Airlift.Core;

/// <summary>
/// Local persistence on the preference store. Values are written through as they are set and reach the disk at a save,
/// which also runs whenever the game loses focus. Main thread only, except for writing and removing legacy records.
/// </summary>
public static partial class DataCache
{
    private static State Run => PerRun<State>.Value;

    public static void SetInt(string key, int value)
    {
        StoreInt(key, value);
        AddCacheKey(key);
    }

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void SetFloat(string key, float value)
    {
        StoreFloat(key, value);
        AddCacheKey(key);
    }

    public static void SetString(string key, string? value)
    {
        StoreString(key, value);
        AddCacheKey(key);
    }

    public static void SetLong(string key, long value) =>
        SetWithCopy(key, value, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// A player's record keeps what the stored one holds beyond its fields, so that a save of a later build, opened by
    /// this one, still holds all of its progress when that build opens it again.
    /// </summary>
    public static void SetObject<T>(string key, T value) => SetWithCopy(key, value, value is ISalvageableRecord
        ? RecordSerializer.ToJson(new Cache<T>(value), Preferences.GetString(key, null))
        : RecordSerializer.ToJson(new Cache<T>(value)));

    public static void SetDictionary<T, U>(string key, Dictionary<T, U> value) where T : notnull =>
        SetWithCopy(key, value, RecordSerializer.ToJson(new DictionaryCache<T, U>(value)));

    public static int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(key, defaultValue);

    public static bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) != 0;

    public static float GetFloat(string key, float defaultValue = 0) => Preferences.GetFloat(key, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue = "") => Preferences.GetString(key, defaultValue);

    public static long GetLong(string key, long defaultValue = 0) =>
        GetCopyOrRead(key, defaultValue, static text => long.Parse(text, CultureInfo.InvariantCulture));

    /// <summary>The very object set in this run; failing that, a new one read from the store at every call.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T? GetObject<T>(string key, T? defaultValue = default) =>
        GetCopyOrRead(key, defaultValue, static text => RecordSerializer.FromJson<Cache<T>>(text).value);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static Dictionary<T, U>? GetDictionary<T, U>(string key, Dictionary<T, U>? defaultValue = null)
        where T : notnull =>
        GetCopyOrRead(
            key, defaultValue, static text => RecordSerializer.FromJson<DictionaryCache<T, U>>(text).ToDictionary());

    [StartHook(StartPhase.AfterFirstScene)]
    internal static void OnGameStart()
    {
        if (Run.IsInitialized)
            return;

        Run.cache.Clear();
        GameHost.Current.FocusChanged += static hasFocus =>
        {
            if (!hasFocus)
                SaveOnUnfocus();
        };
        Run.IsInitialized = true;
    }

    internal static void SaveOnUnfocus() => Save();

    private static void StoreInt(string key, int value)
    {
        Run.cache.Remove(key);
        Preferences.SetInt(key, value);
    }

    private static void StoreFloat(string key, float value)
    {
        Run.cache.Remove(key);
        Preferences.SetFloat(key, value);
    }

    private static void StoreString(string key, string? value)
    {
        Run.cache.Remove(key);
        Preferences.SetString(key, value);
    }

    private static void SetWithCopy(string key, object? value, string text)
    {
        Run.cache[key] = value;
        Preferences.SetString(key, text);
        AddCacheKey(key);
    }

    private static T? GetCopyOrRead<T>(string key, T? defaultValue, Func<string, T?> read)
    {
        if (Run.cache.TryGetValue(key, out object? copy))
            return (T?)copy;
        if (Preferences.GetString(key) is not { Length: > 0 } text)
            return defaultValue;

        if (TryRead(text, read, out var value, out string? problem))
            return value ?? defaultValue;

        // The backup may still hold it whole, and then keeps it: the damaged file does not become the backup.
        T? recovered = default;
        if (Preferences.RecoverString(key, older => TryRead(older, read, out recovered, out _)) is not null)
        {
            CorvelLog.LogWarning($"The stored value of '{key}' cannot be read and is taken from the backup: {problem}");
            return recovered ?? defaultValue;
        }

        CorvelLog.LogWarning($"The stored value of '{key}' cannot be read and counts as absent: {problem}");
        return defaultValue;
    }

    private static bool TryRead<T>(string text, Func<string, T?> read, out T? value, out string? problem)
    {
        problem = null;
        try
        {
            value = read(text);
            return true;
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException)
        {
            (value, problem) = (default, error.Message);
            return false;
        }
    }

    private sealed partial class State
    {
        public bool IsInitialized;

        /// <summary>The long numbers, objects and dictionaries set in this run, the last two by reference.</summary>
        public readonly Dictionary<string, object?> cache = [];
    }

    private sealed class Cache<T>(T value)
    {
        public T value = value;
    }

    private sealed class DictionaryCache<T, U>(Dictionary<T, U> dictionary) where T : notnull
    {
        public T[]? keys = [.. dictionary.Keys];
        public U[]? values = [.. dictionary.Values];

        public Dictionary<T, U> ToDictionary()
        {
            if (keys is null || values is null || values.Length < keys.Length || keys.Any(key => key is null))
                throw new JsonException("A dictionary needs its keys, and a value for each.");

            Dictionary<T, U> rebuilt = [];
            foreach (var (key, value) in keys.Zip(values))
                rebuilt[key] = value;
            return rebuilt;
        }
    }
}
