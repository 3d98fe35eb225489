/*
 * Sends web transfers through a test host, to a loopback server or to a handler that fails at
 * once, and checks both what the server received and what the caller gets back. Finish sends a
 * transfer and pumps the host until it is done, so the assertions after it read settled results.
 * The server lists its requests in order of arrival, and the tests pick them by index.
 */
namespace Airlift.Engine.Tests;

public sealed class WebTransferTests
{
    [Fact]
    public void AFormGoesOutUrlEncodedAndAsMultipartWithQuotedNamesOnceItHasAFile()
    {
        using var host = new TestHost();
        using var server = new LoopbackServer(_ => new WireAnswer(200, "né", "ETag: \"7\""));
        var form = new WebForm();
        form.AddField("a b", "é&=");
        form.AddField("none", null);

        // Without a file the fields go out url-encoded: the space in "a b" becomes +, é its two
        // UTF-8 bytes %C3%A9, and the null value nothing after the equals sign. Finish returns
        // before the form gets its file, so this request cannot pick that up.
        var transfer = Finish(host, WebTransfer.Post(server.Address + "/save?x=1", form));
        form.AddFile("file", "PNG"u8.ToArray(), "a\"\r\n.png", "text");
        Finish(host, WebTransfer.Post(server.Address, form));

        Assert.Equal((true, "né", "\"7\""), (transfer.IsSuccess, transfer.Text, transfer.ResponseHeaders["etag"]));
        var (plain, multipart) = (server.Requests[0], server.Requests[1]);
        Assert.Equal(("POST", "/save?x=1", "a+b=%C3%A9%26%3D&none="), (plain.Method, plain.Target, plain.Text));
        Assert.StartsWith("multipart/form-data", multipart.Headers["Content-Type"]);
        // The quote, carriage return and line feed in the file name arrive as %22%0D%0A; sent raw,
        // they would end the quoted name or begin a new header line.
        Assert.Contains("name=\"file\"; filename=\"a%22%0D%0A.png\"\r\nContent-Type: text\r\n\r\nPNG", multipart.Text);
        Assert.Contains("name=\"none\"\r\n", multipart.Text);
        Assert.Contains("name=\"a b\"\r\n\r\né&=", multipart.Text);
    }

    [Fact]
    public void AnErrorStatusKeepsItsBodyAndIsNoNetworkError()
    {
        using var host = new TestHost();
        using var server = new LoopbackServer(_ => new WireAnswer(404, "gone"));

        var transfer = Finish(host, WebTransfer.Get(server.Address));

        Assert.Equal((true, false, false), (transfer.IsHttpError, transfer.IsNetworkError, transfer.IsSuccess));
        Assert.Equal(("HTTP/1.1 404 NotFound", "gone"), (transfer.Error, transfer.Text));
    }

    [Fact]
    public void SilenceADroppedConnectionAndARefusalAreNetworkErrors()
    {
        using var host = new TestHost();
        // There is no using here, because the last case needs the server gone while the test still
        // runs.
        var server = new LoopbackServer(request => request.Target == "/hang" ? WireAnswer.Hang : WireAnswer.Drop);
        var hanging = WebTransfer.Get(server.Address + "/hang");
        hanging.TimeOut = TimeSpan.FromMilliseconds(50);

        Assert.Equal(WebTransfer.TimeOutError, Finish(host, hanging).Error);
        Assert.True(Finish(host, WebTransfer.Get(server.Address)).IsNetworkError);
        server.Dispose();
        Assert.Equal(WebTransfer.NoConnectionError, Finish(host, WebTransfer.Get(server.Address)).Error);
    }

    [Fact]
    public void AHostNameThatDoesNotResolveGivesTheTextThatTheRetryPoolLooksFor()
    {
        using var host = new TestHost(options => options with { HttpHandler = new NoNameService() });

        Assert.Equal("Cannot resolve destination host", Finish(host, WebTransfer.Get("https://host.test")).Error);
    }

    [Fact]
    public void CookiesComeBackUntilTheyAreClearedAndAHeaderSetTwiceIsSentOnce()
    {
        using var host = new TestHost();
        using var server = new LoopbackServer(_ => new WireAnswer(200, "", "Set-Cookie: id=5"));

        Finish(host, WebTransfer.Get(server.Address));
        var second = WebTransfer.Get(server.Address);
        second.SetHeader("If-None-Match", "old");
        second.SetHeader("If-None-Match", "unquoted");
        // A refused header must leave the transfer usable, since it is sent right after.
        Assert.Throws<FormatException>(() => second.SetHeader("X-Name", "a\r\nX-Smuggled: b"));
        Finish(host, second);
        Web.ClearCookies();
        Finish(host, WebTransfer.Get(server.Address));

        // The first request leaves before the cookie is set, the second returns it, and the third
        // follows ClearCookies.
        Assert.Equal([null, "id=5", null], server.Requests.Select(sent => sent.Headers.GetValueOrDefault("Cookie")));
        Assert.Equal("unquoted", server.Requests[1].Headers["If-None-Match"]);
    }

    /// <summary>
    /// Get itself has to throw, before a Send, so these cases need no host. They cover an empty
    /// text, a bare path, a scheme that is not the web's and an address without a host name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("https:///api/route")]
    public void OnlyWebAddressesAreAccepted(string url) =>
        Assert.Throws<UriFormatException>(() => WebTransfer.Get(url));

    private static WebTransfer Finish(TestHost host, WebTransfer transfer)
    {
        transfer.Send();
        host.PumpUntil(() => transfer.IsDone);
        return transfer;
    }

    private sealed class NoNameService : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            throw new HttpRequestException(HttpRequestError.NameResolutionError);
    }
}
