/*
 * Checks how asset bundles, which are zip archives, are downloaded, cached, opened and unloaded,
 * without a network. Fetch runs a BundleDownload as a routine on a spawned Gadget until it has a
 * bundle or an error. Server answers from memory and counts requests, so a count that stays the
 * same shows that the cached copy was used.
 */
using System.IO.Compression;

namespace Airlift.Engine.Tests;

public sealed class BundleTests
{
    [Fact]
    public void EachVersionIsDownloadedOnceUntilItsKeyIsCleared()
    {
        var server = new Server();
        using var host = new TestHost(options => options with { HttpHandler = server });
        Assert.NotNull(Fetch(host, version: 1).Error);

        server.Body = ArchiveWithPicture("icons/coin.png");
        Fetch(host, version: 1);
        host.Restart();
        Assert.NotNull(Fetch(host, version: 1).Bundle);
        // One request got bytes that are no archive, one the real archive. The failure was not
        // kept, and the fetch after the restart asked for nothing.
        Assert.Equal(2, server.RequestCount);

        Fetch(host, version: -2);
        BundleDownload.ClearCached("../pack");
        Fetch(host, version: 1);
        // Version -2 brings the third request; version 1, cleared with its key, brings the fourth.
        Assert.Equal(4, server.RequestCount);
    }

    [Fact]
    public void ABundleYieldsItsPicturesAndTakesThemAlongWhenUnloaded()
    {
        using var host = new TestHost();
        var bundle = AssetBundle.Open(ArchiveWithPicture("icons/coin.png"))!;
        var request = bundle.LoadAsync("icons/coin");
        host.StepUntil(() => request.IsDone);

        Assert.Equal((true, false), (bundle.Contains("icons/coin"), bundle.Contains("coin")));
        Assert.Same(request.Asset, bundle.Load<Sprite>("icons/coin")!.Texture);
        Assert.Null(bundle.Load<SceneObject>("icons/coin"));

        bundle.Unload();
        host.Step();
        Assert.False(request.Asset.Exists());
    }

    [Fact]
    public void AnArchiveWithADamagedListOfEntriesDoesNotOpen()
    {
        using var host = new TestHost();
        byte[] bytes = ArchiveWithPicture("icons/coin.png");
        // These bytes start a record of the zip's central directory, which follows the file data,
        // so searching from the end cannot hit a chance match in the picture.
        bytes[bytes.AsSpan().LastIndexOf("PK\u0001\u0002"u8)] = 0;

        Assert.Null(AssetBundle.Open(bytes));
    }

    private static BundleDownload Fetch(TestHost host, int version)
    {
        var download = new BundleDownload("https://media.test/pack", "../pack", version);
        host.Spawn<ContentFixtures.Gadget>("components: { Gadget: }").StartRoutine(download.Run());
        host.PumpUntil(() => download.Bundle is not null || download.Error is not null);
        return download;
    }

    private static byte[] ArchiveWithPicture(string name)
    {
        var bytes = new MemoryStream();
        // The archive writes its central directory when it is disposed, so the bytes are complete
        // only after this block; ToArray still works on the closed stream.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry(name).Open())
            entry.Write(new Texture(2, 2).EncodePng());
        return bytes.ToArray();
    }

    private sealed class Server : HttpMessageHandler
    {
        public byte[] Body { get; set; } = [1, 2, 3];

        public int RequestCount { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            RequestCount++;
            return Task.FromResult(new HttpResponseMessage { Content = new ByteArrayContent(Body) });
        }
    }
}
