/*
 * Exercises the promise-based HTTP helpers against a local server owned by a ServiceHost. A test
 * scripts the server's answer, starts a request and settles it with Await, for the value, or
 * Rejection, for the error. What went over the wire is then read back from the server's recorded
 * requests. xUnit builds a new instance for each case, so a scripted answer or a disposed server
 * cannot affect the next one.
 */
using System.Text.Json;
using static Airlift.Services.Tests.ServiceHost;

namespace Airlift.Services.Tests;

public sealed class WebRequestTests : IDisposable
{
    private readonly ServiceHost _services = new();

    private string Address => _services.Server.Address;

    public void Dispose() => _services.Dispose();

    /// <summary>
    /// A null object and an empty one both post "Fill=Empty" instead of an empty body. In the last
    /// row é is escaped as its UTF-8 bytes, the nested object travels as its own JSON text, and a
    /// null member keeps its name with nothing after the equals sign.
    /// </summary>
    [Theory]
    [InlineData(null, "Fill=Empty")]
    [InlineData("{}", "Fill=Empty")]
    [InlineData("""{"a":"x&é","b":3,"c":{"d":true},"e":null}""", "a=x%26%C3%A9&b=3&c=%7B%22d%22%3Atrue%7D&e=")]
    public void APostSendsOneFieldForEachMember(string? parameters, string body)
    {
        var answer = _services.Await(WebRequest.PostRequest(Address, parameters is null ? null : Json(parameters)));

        Assert.Equal(1, answer["status"].AsInt);
        Assert.Equal(body, _services.LastRequest.Text);
    }

    [Fact]
    public void AFileMakesThePostMultipartAndOneThatCannotBeReadRejectsIt()
    {
        using var folder = new ScratchFolder();
        string path = folder.PathOf("résumé.json");
        // Nothing has been written at this path yet, so reading it fails. IsType wants the exact
        // type: a bare FileNotFoundException, though derived from IOException, would not pass.
        var unread = WebRequest.PostRequest(Address, null, file: new FormFile(path));
        Assert.IsType<IOException>(_services.Rejection(unread));

        File.WriteAllText(path, "[42]");
        _services.Await(WebRequest.PostRequest(Address, Json("""{"a":"x","é\"\n":1}"""), file: new FormFile(path)));

        // Finding a single request also proves that the post with the unreadable file never
        // reached the server.
        string body = Assert.Single(_services.Server.Requests).Text;
        Assert.Contains("name=\"file\"; filename=\"résumé.json\"\r\nContent-Type: text/json\r\n\r\n[42]", body);
        Assert.Contains("name=\"a\"\r\n\r\nx", body);
        // A raw quote or line feed would end the quoted name or its header line early, so they
        // become %22 and %0A, while é stays as it is.
        Assert.Contains("name=\"é%22%0A\"\r\n\r\n1", body);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("missing.json")]
    public void APostFromAWorkerIsSettledOnTheMainThread(string? path)
    {
        var file = path is null ? null : new FormFile(path);
        bool? isMainThread = null;
        // Join only waits for the call to return. The promise settles while the host is pumped,
        // and Finally runs for success and failure alike, which covers the missing file too. A
        // null flag means that the callback has not run yet.
        var worker = new Thread(() => WebRequest.PostRequest(Address, null, file: file)
            .Finally(() => isMainThread = GameHost.Current.IsMainThread));
        worker.Start();
        worker.Join();

        _services.Host.PumpUntil(() => isMainThread is not null);
        Assert.True(isMainThread);
    }

    /// <summary>
    /// The match on the extension is case-sensitive: ".png" gives image/png, but ".PNG" gives no
    /// type.
    /// </summary>
    [Theory]
    [InlineData("image.png", "image/png")]
    [InlineData("image.PNG", null)]
    [InlineData("assetbundle", "text")]
    public void APictureIsAttachedAsPngUnderTheTypeOfItsName(string name, string? mimeType)
    {
        var file = new FormFile(new Sprite(new Texture(4, 4), new Rect(1, 1, 2, 3), Vector2.Zero), name);
        // The texture is 4 high and the sprite's rectangle 3, so a decoded height of 3 shows that
        // only the sprite's part was encoded, whatever its name says.
        Assert.Equal((mimeType, 3), (file.MimeType, Texture.Decode(file.Bytes!)!.Height));
    }

    [Fact]
    public void ASpriteIsAttachedEvenWhenItsAtlasIsNotReadable()
    {
        var atlas = new Texture(4, 4) { IsReadable = false };
        var file = new FormFile(new Sprite(atlas, new Rect(1, 1, 2, 3), Vector2.Zero), "icon.png");
        Assert.Equal(3, Texture.Decode(file.Bytes!)!.Height);
    }

    [Fact]
    public void EveryFailureOfAPostRejects()
    {
        _services.Answer(new WireAnswer(500, "{}"));
        Assert.Contains("500", _services.Rejection(WebRequest.PostRequest(Address, null)).Message);

        _services.Answer(new WireAnswer(200, "<html>"));
        Assert.IsAssignableFrom<JsonException>(_services.Rejection(WebRequest.PostRequest(Address, null)));

        _services.Answer(WireAnswer.Hang);
        Assert.Equal(WebTransfer.TimeOutError, _services.Rejection(WebRequest.PostRequest(Address, null, 50)).Message);

        // On Unix a rooted path can parse as an absolute file URI, so it has to be refused
        // explicitly as a web address.
        Assert.IsType<UriFormatException>(_services.Rejection(WebRequest.PostRequest("/etc/passwd", null)));

        // This comes last because the server can answer nothing after it.
        _services.Server.Dispose();
        Assert.Equal(WebTransfer.NoConnectionError, _services.Rejection(WebRequest.PostRequest(Address, null)).Message);
    }

    [Fact]
    public void AnErrorStatusFailsADownloadButNotAGet()
    {
        // One scripted answer serves both calls: the get parses the body in spite of the 404,
        // while the download rejects on the status.
        _services.Answer(new WireAnswer(404, """{"a":1}"""));

        Assert.Equal(1, _services.Await(WebRequest.GetRequest(Address))["a"].AsInt);
        Assert.Contains("404", _services.Rejection(WebRequest.DownloadJSON(Address)).Message);

        _services.Server.Dispose();
        Assert.Equal(WebTransfer.NoConnectionError, _services.Rejection(WebRequest.GetRequest(Address)).Message);
    }

    /// <summary>
    /// "null" is well-formed JSON, yet it is refused with the same message as markup.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("<html>")]
    public void ADownloadThatIsNoJsonRejects(string body)
    {
        _services.Answer(new WireAnswer(200, body));
        var error = _services.Rejection(WebRequest.DownloadJSON(Address));
        Assert.Equal("Can't parse content at url : " + Address, error.Message);
    }

    /// <summary>
    /// The separator is "?" for a plain address and "&amp;" for one that already has a query. An
    /// object without members still leaves the "?" behind.
    /// </summary>
    [Theory]
    [InlineData("http://h/p", """{"a":1,"b c":"x&y=#"}""", "http://h/p?a=1&b%20c=x%26y%3D%23")]
    [InlineData("http://h/p?x=0", """{"a":1}""", "http://h/p?x=0&a=1")]
    [InlineData("http://h/p", "{}", "http://h/p?")]
    public void AQueryIsAppendedEscaped(string url, string query, string expected) =>
        Assert.Equal(expected, WebRequest.BuildQueryString(url, Json(query)));
}
