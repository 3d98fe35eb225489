using System.Diagnostics.CodeAnalysis;

namespace Airlift.Engine;

/// <summary>
/// The player's key-value store. A key holds one integer, float or text, and reading it as another kind gives the
/// default. Changes reach the disk at a flush, and when the run ends.
/// </summary>
public static class Preferences
{
    private static PreferenceStore Store => GameHost.Current.DataFolder.Preferences;

    public static int GetInt(string key, int defaultValue = 0) => Store.Find(key) as int? ?? defaultValue;

    public static float GetFloat(string key, float defaultValue = 0) => Store.Find(key) as float? ?? defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue = "") => Store.Find(key) as string ?? defaultValue;

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string? value) => Store.Set(key, value ?? "");

    public static bool HasKey(string key) => Store.Find(key) is not null;

    public static void DeleteKey(string key) => Store.Delete(key);

    /// <summary>
    /// For a caller that cannot make sense of the text stored under the key: takes the backup's text in its place, if
    /// the caller can read that, and answers it; otherwise null. Once mended so, the latest file counts as damaged, and
    /// the next flush sets it aside instead of letting it replace the backup.
    /// </summary>
    public static string? RecoverString(string key, Predicate<string> isReadable) => Store.Recover(key, isReadable);

    /// <summary>Writes what has changed. If the disk refuses, that is logged and the next flush tries again.</summary>
    public static void Flush() => Store.Flush();

    /// <summary>Turns the flushes that the changes ask for into one, so that a crash keeps all or none.</summary>
    public static void SaveTogether(Action changes) => Store.SaveTogether(changes);
}
