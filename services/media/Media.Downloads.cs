using System.Net;

namespace Airlift.Services;

// Pictures from the web, one at a time. GetSprite does not come here: players get only the pictures that ship.
public static partial class Media
{
    /// <summary>Resolves with null when the server's picture still has the given tag.</summary>
    internal static Promise<Sprite?> DownloadSprite(string url, string? etag = null)
    {
        var pool = Run.DOWNLOAD_POOL;
        var promise = new Promise<Sprite?>();
        pool.Enqueue(() => MainThreadExecutor.ExecuteRoutine(
            Transfers.Run(() => OpenSpriteTransfer(url, etag), transfer => ReadSprite(url, transfer), promise)));

        promise.Finally(() =>
        {
            pool.Dequeue();
            if (pool.TryPeek(out var startNext))
                startNext();
        });

        if (pool.Count == 1)
            pool.Peek()();
        return promise;
    }

    internal static Sprite? StoreImage(string url, Sprite? sprite, bool noStreamingAssetsCache = false)
    {
        if (sprite.Exists() && !noStreamingAssetsCache && MediaAddress.Split(url) is { } address)
            StaticData.Set(KeyOf(address.Id), new CachedImage(address.Suffix, sprite).ToString());
        return sprite;
    }

    private static WebTransfer OpenSpriteTransfer(string url, string? etag)
    {
        var transfer = WebTransfer.Get(url);
        if (!string.IsNullOrEmpty(etag))
            transfer.SetHeader("If-None-Match", etag);
        return transfer;
    }

    private static Sprite? ReadSprite(string url, WebTransfer transfer)
    {
        if (!transfer.IsSuccess)
            throw new FenwixError(ERROR_STATUS.UNKNOWN_ERROR, transfer.Error);
        if (transfer.StatusCode == (int)HttpStatusCode.NotModified)
            return null;

        var texture = Texture.Decode(transfer.Bytes)
            ?? throw new WebFailure($"No image found at {url}, responseCode: {transfer.StatusCode}");
        if (transfer.ResponseHeaders.GetValueOrDefault("ETag") is { Length: > 0 } etag)
            texture.Name = etag.Replace("\"", "");
        return new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero);
    }

    private sealed partial class State
    {
        /// <summary>What starts each download. The first is the one under way.</summary>
        public readonly Queue<Action> DOWNLOAD_POOL = [];
    }
}
