namespace Airlift.Core;

/// <summary>
/// Encrypted texts in a file that all the maker's games on a device could read. It is switched off, because reaching
/// that file would put a permission prompt in front of the player: nothing is written and nothing is found.
/// </summary>
public static class SharedData
{
    public const string prefix = "SharedData_";
    public const string AndroidFileName = "/Android/data/SharedData.fnwx";

    private static State Run => PerRun<State>.Value;

    public static void Init()
    {
        if (Run.alreadyInit)
            return;

        Run.alreadyInit = true;
        EngineLog.Info("Shared data won't work since we want to avoid to display a popup to the users");
    }

    public static bool CanShareData() => Permissions.IsGranted("android.permission.WRITE_EXTERNAL_STORAGE");

    public static void SetString(string key, string value) => SaveDataAndroid(FenwixEncryption.Encrypt(value), key);

    public static string? GetString(string key) =>
        GetDataAndroid(key).Value is { Length: > 0 } token ? FenwixEncryption.Decrypt(token) : null;

    private static void SaveDataAndroid(JSONNode data, string key) { }

    private static JSONNode GetDataAndroid(string key) => "";

    private sealed class State
    {
        public bool alreadyInit;
    }
}
