using System.Collections;
using System.Security.Cryptography;
using System.Text;

namespace Airlift.Engine;

/// <summary>Fetches one version of a bundle from the cache in the data folder, or else from the web.</summary>
public sealed class BundleDownload(string url, string key, int version)
{
    public AssetBundle? Bundle { get; private set; }

    /// <summary>Why there is no bundle, once <see cref="Run"/> has ended.</summary>
    public string? Error { get; private set; }

    /// <summary>Deletes every cached version of a bundle.</summary>
    public static void ClearCached(string key) => UseDisk(() =>
    {
        if (Directory.Exists(FolderOf(key)))
            Directory.Delete(FolderOf(key), recursive: true);
    });

    public IEnumerator Run()
    {
        string file = Path.Combine(FolderOf(key), $"{version:x8}.zip");

        // A copy that was cut short does not open, and is downloaded again.
        if (File.Exists(file))
            UseDisk(() => Bundle = AssetBundle.Open(File.ReadAllBytes(file)));
        if (Bundle is not null)
            yield break;

        using var transfer = WebTransfer.Get(url);
        yield return transfer.Send();

        Bundle = transfer.IsSuccess ? AssetBundle.Open(transfer.Bytes) : null;
        if (Bundle is null)
        {
            Error = transfer.Error ?? "The download is not an asset bundle";
            yield break;
        }

        UseDisk(() =>
        {
            Directory.CreateDirectory(FolderOf(key));
            File.WriteAllBytes(file, transfer.Bytes);
        });
    }

    // Keys come from a server, so they never become file names as they are.
    private static string FolderOf(string key) => Path.Combine(
        GameHost.Current.Options.DataFolder,
        "bundles",
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key))));

    private static void UseDisk(Action access)
    {
        try
        {
            access();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The bundle cache is not usable: {error.Message}");
        }
    }
}
