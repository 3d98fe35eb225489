namespace Airlift.Services;

/// <summary>The store identifiers of one application.</summary>
public sealed class ApplicationStoreConfig : JSONBasedClass
{
    public string? iOSBundleId;
    public string? AndroidBundleId;
    public string? AndroidKeyStoreName;

    /// <summary>Must be empty in a record that ships: content files are readable by every player.</summary>
    public string? AndroidKeyStorePassword;

    public override void Init(JSONObject? json)
    {
        json ??= [];
        iOSBundleId = json["iosBundleId"].AsString ?? iOSBundleId ?? "";
        AndroidBundleId = json["androidBundleId"].AsString ?? AndroidBundleId ?? "";
        AndroidKeyStoreName = json["androidKeystoreName"].Value;
        AndroidKeyStorePassword = json["androidKeystorePassword"].Value;
    }

    public override JSONObject ToJSON() => new()
    {
        ["iosBundleId"] = iOSBundleId,
        ["androidBundleId"] = AndroidBundleId,
        ["androidKeystoreName"] = AndroidKeyStoreName,
        ["androidKeystorePassword"] = AndroidKeyStorePassword,
    };

    /// <inheritdoc cref="Application.UpdateEngineSetting"/>
    public void UpdateEngineSetting() { }
}
