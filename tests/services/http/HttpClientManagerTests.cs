/*
 * Exercises the shared HttpClientManager against the loopback server: the form of a post, the
 * queue and the failures. Posts go out one at a time in the order they were made, and one that
 * fails yields null and logs an error while the queue moves on. The tests block on Result, so a
 * post has to finish without the host being stepped.
 */
namespace Airlift.Services.Tests;

public sealed class HttpClientManagerTests
{
    private static HttpClientManager Client => HttpClientManager.Instance;

    [Fact]
    public void JsonGoesOutAsPlainTextAndAnErrorStatusComesBack()
    {
        using var services = new ServiceHost();
        services.Answer(new WireAnswer(503));
        var headers = HttpClientManager.RequestHeaders;
        headers.Authorization = new("Bearer", "abc");

        var response = Client.PostJsonAsync(services.Server.Address, """{"é":1}""", headers).Result;

        var sent = services.LastRequest;
        Assert.Equal(503, (int)response!.StatusCode);
        Assert.Equal(("""{"é":1}""", "text/plain; charset=utf-8"), (sent.Text, sent.Headers["Content-Type"]));
        Assert.Equal(("Bearer abc", "application/json"), (sent.Headers["Authorization"], sent.Headers["Accept"]));
    }

    [Fact]
    public void ADrainedQueueStartsAgainAndAPostWithoutHeadersOnlyAcceptsJson()
    {
        using var services = new ServiceHost();
        // Waiting for this result leaves nothing in the queue, so the second post has to set it
        // going again.
        Assert.NotNull(Client.PostJsonAsync(services.Server.Address, "first").Result);

        Assert.NotNull(Client.PostJsonAsync(services.Server.Address, "second").Result);
        var sent = services.LastRequest;
        Assert.Equal(("second", "application/json"), (sent.Text, sent.Headers["Accept"]));
        Assert.DoesNotContain("Authorization", sent.Headers);
    }

    [Fact]
    public void PostsFromManyThreadsGoOneAtATimeAndEachGetsItsOwnAnswer()
    {
        using var services = new ServiceHost();
        int inFlight = 0;
        services.Server.Answer = request =>
        {
            // A count above one means that another request is being answered at the same moment;
            // the reply is then "overlapped" and no longer matches its body. The yield gives such
            // an overlap a chance to show.
            bool isAlone = Interlocked.Increment(ref inFlight) == 1;
            Thread.Yield();
            Interlocked.Decrement(ref inFlight);
            return new WireAnswer(200, isAlone ? request.Text : "overlapped");
        };

        string[] bodies = [.. Enumerable.Range(0, 40).Select(number => $"{number}")];
        // The query is lazy, so it is WhenAll that starts the tasks. Its results keep the order of
        // the bodies, whatever order the posts went out in.
        var posts = bodies.Select(body => Task.Run(() => Client.PostJsonAsync(services.Server.Address, body)));

        Assert.Equal(bodies, Task.WhenAll(posts).Result.Select(answer => answer!.Content.ReadAsStringAsync().Result));
    }

    [Fact]
    public void AFailedPostYieldsNullAndThoseBehindItGoOutInTheirOrder()
    {
        using var services = new ServiceHost();
        using var release = new ManualResetEventSlim();
        // The server holds "first" until release is set and then drops it, while the others get a
        // default answer at once. Should the wait run out, "first" is answered too and the null
        // check below fails.
        services.Server.Answer = request => request.Text == "first" && release.Wait(60_000) ? WireAnswer.Drop : new();

        var first = Client.PostJsonAsync(services.Server.Address, "first");
        var second = Client.PostJsonAsync(services.Server.Address, "second");
        var third = Client.PostJsonAsync(services.Server.Address, "third");
        // Once "first" has arrived, finding it alone shows that the two behind it wait for its
        // end.
        services.Host.PumpUntil(() => services.Server.Requests.Count > 0);
        Assert.Equal("first", Assert.Single(services.Server.Requests).Text);
        release.Set();

        Assert.Null(first.Result);
        Assert.True(second.Result!.IsSuccessStatusCode && third.Result!.IsSuccessStatusCode);
        Assert.Equal(["first", "second", "third"], services.Server.Requests.Select(request => request.Text));
        Assert.StartsWith("HTTPCLIENTMANAGER ERROR: ", Assert.Single(services.Host.TakeErrors()));
    }

    [Fact]
    public void ASilentServerIsGivenUpOn()
    {
        using var services = new ServiceHost();
        services.Answer(WireAnswer.Hang);
        Assert.Equal(20, Client.Client.Timeout.TotalSeconds);
        // HttpClient refuses a new Timeout once it has sent a request, so this has to come before
        // the post.
        Client.Client.Timeout = TimeSpan.FromMilliseconds(50);

        Assert.Null(Client.PostAsync(services.Server.Address, null).Result);
        Assert.Single(services.Host.TakeErrors());
    }

    [Theory]
    [InlineData("")]
    [InlineData("/a/b")]
    public void AnEndpointThatIsNoWebAddressFailsTheTask(string endpoint)
    {
        using var host = new TestHost();
        // Exception is null on an unfinished task, so the task must have failed by the time the
        // call returns.
        Assert.IsType<UriFormatException>(Client.PostJsonAsync(endpoint, "{}").Exception!.InnerException);
    }
}
