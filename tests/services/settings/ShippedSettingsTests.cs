/*
 * Runs the engine on the game's own content to check what the shipped settings lead to. One test
 * reads the selected application. The other starts requests of several kinds and expects each to
 * fail on its address, with a counting handler in place of the network to show that none got as
 * far as being sent.
 */
namespace Airlift.Services.Tests;

public sealed class ShippedSettingsTests
{
    [Fact]
    public void AnApplicationIsSelectedAndCarriesNoPassword()
    {
        using var host = TestHost.WithShippedContent();
        var application = ApplicationController.GetSelectedApplication()!;

        Assert.Equal(("airlift", Device.ApplicationVersion), (application.Slug, application.VersionNumber));
        Assert.Equal("", application.StoreConfig!.AndroidKeyStorePassword);
    }

    [Fact]
    public void EveryRequestFailsWithinAFrameAndNothingLeavesTheMachine()
    {
        var wire = new CountingHandler();
        using var host = TestHost.WithShippedContent(options => options with { HttpHandler = wire });
        ServiceHost.SignIn();

        PromiseBase[] requests =
        [
            RequestHandler.Post("/public/news"),
            RequestHandler.PostAsAdmin("/admin/news", useOrgSlug: false, useAppSlug: false),
            DataSave.Pull(),
            SDK.Ping(),
            SprigController.GetAll(),
        ];
        // One frame is all the requests get, so a failure that took longer would leave Error unset
        // and fail the type check.
        host.Step();

        Assert.All(requests, request => Assert.IsType<UriFormatException>(request.Error));
        Assert.StartsWith("Wrong url : ", Media.DownloadProfilePictureFacebook("7").Error!.Message);
        Assert.Equal(0, wire.Count);
    }

    /// <summary>
    /// Answers with an empty success instead of throwing, so a request that did get out shows up in
    /// the count.
    /// </summary>
    private sealed class CountingHandler : HttpMessageHandler
    {
        public int Count { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            Count++;
            return Task.FromResult(new HttpResponseMessage());
        }
    }
}
