/*
 * Covers how media addresses are turned into keys and where pictures, JSON files and bundles are
 * then taken from. GetSprite answers from stored pictures alone, whereas the JSON and download
 * calls go over HTTP, to a ServiceHost's server or to the FileStore handler below. Media and
 * ServiceAddresses are reached statically, so a test that stores or fetches creates its host
 * first. Refusals are settled at once and read from Error without pumping.
 */
using System.IO.Compression;
using System.Net;

namespace Airlift.Services.Tests;

public sealed class MediaTests
{
    /// <summary>
    /// The scheme and the query are dropped, and only the last dot of the final segment counts:
    /// "v1.2" keeps its dot as a folder, and "a.b.c" becomes "a.b".
    /// </summary>
    [Theory]
    [InlineData("https://h.com/medias/pic.png?v=2.1", "h.com/medias", "pic")]
    [InlineData("https://h.com/v1.2/a", "h.com/v1.2", "a")]
    [InlineData("https://h.com/a.b.c", "h.com", "a.b")]
    public void AnAddressLosesOnlyTheExtensionOfItsFile(string url, string folder, string name) =>
        Assert.Equal((folder, name), Media.GetAssetBundleInfos(url));

    [Theory]
    [InlineData("pic.png")]
    [InlineData("https://h.com")]
    public void AnAddressThatCannotBeSplitIsRefused(string url)
    {
        using var host = new TestHost();
        // Removing a picture by an address that cannot be split must pass without an exception.
        Media.RemoveImage(url);

        Assert.Equal("Wrong url : " + url, Media.GetSprite(url).Error!.Message);
        Assert.Equal("Wrong url : " + url, Media.GetJSONFile(url).Error!.Message);
        Assert.Null(Media.GetAssetBundleInfos(url));
    }

    [Fact]
    public void PicturesComeFromTheStaticDataAlone()
    {
        using var host = new TestHost();
        const string url = "https://cdn.test/pic.png?v=2";
        // Both bases lead to the same picture: it is stored under the delivery address with a
        // query, and found under the storage address without one.
        ServiceAddresses.Instance.MediaDelivery = "https://cdn.test";
        ServiceAddresses.Instance.MediaStorage = "https://store.test/bucket";
        Media.StoreImage(url, new Sprite(new Texture(3, 2)));

        var sprite = Media.GetSprite("https://store.test/bucket/pic.png").Value;
        Assert.Equal((new Rect(0, 0, 3, 2), CachedImage.PIVOT), (sprite.Rect, sprite.Pivot));
        // The stored key has neither scheme nor extension, and the query survives as the sprite's
        // suffix.
        Assert.True(Media.LoadLocalSprite("cdn.test/pic")!.SuffixEquals("v=2"));
        // The picture is still stored here, so it is the editor flag, and on the next line the
        // entity tag, that causes the rejection.
        Assert.True(Media.GetSprite(url, isEditorUsing: true).IsRejected);
        Assert.True(Media.GetSprite(url, etag: "tag").IsRejected);
        Assert.Equal("Missing url", Media.GetSprite(null).Error!.Message);

        Media.RemoveImage(url);
        Assert.Equal("Not allowed to download distant image: " + url, Media.GetSprite(url).Error!.Message);
    }

    [Fact]
    public void AProfileIdStaysInItsSegment()
    {
        using var host = new TestHost();
        ServiceAddresses.Instance.ProfilePictures = "https://faces.test";
        // The refusal quotes the address it would have fetched, which lets the escaping be checked
        // without a network.
        var refusal = Media.DownloadProfilePictureFacebook("a/b?").Error!;
        Assert.EndsWith("https://faces.test/a%2Fb%3F/picture?type=large", refusal.Message);
    }

    [Fact]
    public void AJsonFileIsDownloadedOnceAndNotMistakenForItsNeighbour()
    {
        using var services = new ServiceHost();
        // The dot in the folder is deliberate bait: cutting the whole address at its last dot
        // would give /a and /b the same key, and b would be answered with a's object.
        string folder = services.Server.Address + "/v1.2";
        services.Server.Answer = request => new WireAnswer(200, request.Target.EndsWith('a') ? """{"n":1}""" : "[]");

        Assert.Equal(1, services.Await(Media.GetJSONFile(folder + "/a"))["n"].AsInt);
        Assert.Same(Media.GetJSONFile(folder + "/a").Value, Media.GetJSONFile(folder + "/a").Value);
        // "[]" is valid JSON but not an object, so it is refused.
        Assert.Equal(
            "Fail decode text to JSONObject format.", services.Rejection(Media.GetJSONFile(folder + "/b")).Message);
    }

    [Fact]
    public void DownloadsTakeTurnsAndGoOnAfterAFailure()
    {
        var store = new FileStore();
        using var host = new TestHost(options => options with { HttpHandler = store });
        store.File = new Texture(3, 2).EncodePng()!;

        var missing = Media.DownloadSprite("https://h.test/missing");
        var unchanged = Media.DownloadSprite("https://h.test/file", "tag");
        var fresh = Media.DownloadSprite("https://h.test/file");
        // Three downloads are waiting, yet one step sends a single request: the next has to wait
        // for its turn.
        host.Step();
        Assert.Equal(1, store.Requests);
        host.PumpUntil(() => !fresh.IsPending);

        Assert.Equal(ERROR_STATUS.UNKNOWN_ERROR, Assert.IsType<FenwixError>(missing.Error).Code);
        // Passing "tag" makes the request conditional. The 304 answer resolves with null, which is
        // not a failure.
        Assert.Null(unchanged.Value);
        // The texture is named after the entity tag, without its quotes.
        Assert.Equal(("tag", 3), (fresh.Value!.Texture.Name, fresh.Value.Texture.Width));
    }

    [Fact]
    public void ABundleIsCachedByItsIdUntilItIsRemovedAndItsVersionOutlastsTheRun()
    {
        using var archive = new MemoryStream();
        // Disposing an archive in Create mode writes the end record, which makes an empty but
        // valid zip. It also closes the stream, but ToArray still works on a closed MemoryStream.
        new ZipArchive(archive, ZipArchiveMode.Create).Dispose();
        var store = new FileStore { File = archive.ToArray() };
        using var host = new TestHost(options => options with { HttpHandler = store });

        Fetch("pack", "v1");
        host.Restart();
        Fetch("other", "v1");
        // The entry for "pack" was written before the restart, so the versions are read back from
        // the lasting cache.
        Assert.Equal("""{"pack":"v1","other":"v1"}""", $"{DataCache.GetJSONObject(Media.ASSET_VERSIONS_CACHE_KEY)}");
        Fetch("pack", "v1");
        // Three fetches have cost two requests. Below, the new id v2 costs a third, and v1 after
        // the removal a fourth.
        Assert.Equal(2, store.Requests);

        Fetch("pack", "v2");
        Media.RemoveAssetBundleVersionName("pack");
        Fetch("pack", "v1");
        Assert.Equal(4, store.Requests);

        // Downloads and then stores, as both steps are needed before a later fetch can be answered
        // from the cache.
        void Fetch(string key, string id)
        {
            var download = Media.DownloadBundle("https://h.test/file", key, id);
            host.PumpUntil(() => !download.IsPending);
            Media.StoreBundle(key, id, download.Value);
        }
    }

    /// <summary>Serves one binary file with an entity tag.</summary>
    private sealed class FileStore : HttpMessageHandler
    {
        public byte[] File { get; set; } = [];
        public int Requests { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            Requests++;
            // Any path but /file is a 404. The tag's value is not compared: the mere presence of
            // If-None-Match gives a 304. NonValidated looks at the raw headers, so a tag sent
            // without quotes is seen as well.
            var status = request.RequestUri!.AbsolutePath != "/file" ? HttpStatusCode.NotFound
                : request.Headers.NonValidated.Contains("If-None-Match") ? HttpStatusCode.NotModified
                : HttpStatusCode.OK;
            return Task.FromResult(new HttpResponseMessage(status)
            {
                Content = new ByteArrayContent(File),
                Headers = { ETag = new("\"tag\"") },
            });
        }
    }
}
