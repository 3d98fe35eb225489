namespace Airlift.Core;

/// <summary>The secret behind <see cref="FenwixEncryption"/>. There is none unless the build is given one.</summary>
public sealed class EncryptionSettings : DataAssetSingleton<EncryptionSettings>
{
    /// <summary>32 printable characters, the same wherever tokens are made and read.</summary>
    [Authored] public string PassPhrase = "";

    public override void OnInit() { }
}
