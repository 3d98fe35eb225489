/*
 * Runs FenWebRequests against the loopback server and checks what goes over the wire and how
 * replies become results. Answer sets the reply, and the local Await steps the host until the task
 * is complete before it takes the result.
 */
namespace Airlift.Services.Tests;

public sealed class FenWebRequestsTests : IDisposable
{
    private readonly ServiceHost _services = new();

    private string Address => _services.Server.Address;

    public void Dispose() => _services.Dispose();

    [Fact]
    public void HeadersTravelBothWaysButCookiesDoNot()
    {
        _services.Answer(new WireAnswer(404, "gone", "Set-Cookie: id=1", "X-Reason: moved"));
        // This first reply hands out the cookie; the post after it must not send it back.
        Await(FenWebRequests.Get(Address));

        var response = Await(FenWebRequests.Post(Address, null, new Dictionary<string, string> { ["X-Key"] = "k" }));

        var sent = _services.LastRequest;
        Assert.Equal(("Fill=Empty", "k"), (sent.Text, sent.Headers["X-Key"]));
        Assert.DoesNotContain("Cookie", sent.Headers);
        Assert.Equal((false, 404L, "gone"), (response.success, response.code, response.response));
        Assert.Equal("moved", response.headers["X-Reason"]);
    }

    /// <summary>
    /// HTTP 200 with envelope status 0 fails but keeps code 200, HTTP 500 fails despite status 1,
    /// and a body that is not JSON gives code -1 and null data.
    /// </summary>
    [Theory]
    [InlineData(200, """{"status":1,"data":{"a":1}}""", true, 200, "", """{"a":1}""")]
    [InlineData(200, """{"status":0,"error":"No."}""", false, 200, "No.", "{}")]
    [InlineData(500, """{"status":1}""", false, 500, "", "{}")]
    [InlineData(200, "<html>", false, -1, "Network Error", null)]
    public void TheEnvelopeDecides(int status, string body, bool success, long code, string error, string? data)
    {
        _services.Answer(new WireAnswer(status, body));
        var answer = Await(FenWebRequests.PostFenJSON(Address));

        Assert.Equal((success, code, error), (answer.success, answer.code, answer.error));
        Assert.Equal(data, answer.data?.ToString());
        Assert.Empty(answer.headers);
    }

    [Fact]
    public void ARefusedConnectionIsAResultAndABlankAddressAFault()
    {
        _services.Server.Dispose();

        Assert.False(Await(FenWebRequests.GetJSON(Address)).success);
        // This task is not awaited, so it must already be faulted when the call returns.
        Assert.True(FenWebRequests.GetFenJSON("").IsFaulted);
    }

    private T Await<T>(Task<T> task)
    {
        // Blocking on Result before the task is complete would stop the very thread that steps the
        // host.
        _services.Host.PumpUntil(() =>
        {
            _services.Host.Step();
            return task.IsCompleted;
        });
        return task.Result;
    }
}
