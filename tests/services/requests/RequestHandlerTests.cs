/*
 * Covers the path of a back-office request: building its address, adding the common or staff
 * fields, and turning the answer's envelope into a response or an error. Post is for ordinary
 * requests, while PostAsAdmin needs the session that SignIn opens. The selected application, the
 * session and the workspace settings are static state that shapes each request, so the tests set
 * them before posting. The server's recorded targets and texts show what was really sent.
 */
using static Airlift.Services.Tests.ServiceHost;

namespace Airlift.Services.Tests;

public sealed class RequestHandlerTests : IDisposable
{
    private readonly ServiceHost _services = new();

    public void Dispose() => _services.Dispose();

    /// <summary>
    /// The slugs are joined by a dot into one escaped segment, and "api" stands in when both are
    /// null. An absolute route is returned unchanged, and the host and slugs are ignored.
    /// </summary>
    [Theory]
    [InlineData("/r", "org", "app", "https://h/org.app/r")]
    [InlineData("/r", null, "app", "https://h/app/r")]
    [InlineData("/r", "", "app", "https://h/.app/r")]
    [InlineData("/r", null, null, "https://h/api/r")]
    [InlineData("/r", "a/../b", "c?d#", "https://h/a%2F..%2Fb.c%3Fd%23/r")]
    [InlineData("https://other/r", "org", "app", "https://other/r")]
    public void AnAddressIsMadeOfTheHostTheSlugsAndTheRoute(string route, string? org, string? app, string url) =>
        Assert.Equal(url, RequestHandler.GetURL(route, "https://h", org, app));

    [Fact]
    public void ASlugCannotClimbOutOfItsSegment()
    {
        SignIn();
        // Percent-escaping cannot help here, because a dot is an unreserved character and stays a
        // dot. The slug has to be refused instead.
        ApplicationController.CacheApp(Json("""{"slug":"."}"""), selected: true, save: false);
        Assert.IsType<UriFormatException>(RequestHandler.PostAsAdmin("/admin/r").Error);
    }

    [Fact]
    public void AnOrdinaryRequestCarriesTheCommonFields()
    {
        Device.Facts.Language = Language.French;
        // The caller's "toaster" is overwritten by the real device, so a common field cannot be
        // forged through the parameters. The signed route carries a timestamp, which the plain
        // route below does not.
        _services.Await(RequestHandler.Post("/signed/r", Json("""{"device":"toaster"}""")));
        Assert.Equal(
            $"device=android&timestamp={DataCache.GetTimeStamp()}&app_version=1.2.3&language=fr",
            _services.LastRequest.Text);

        // Without a selected application the segment becomes "api", and app_version is still sent,
        // but empty.
        ApplicationController.DeselectApplication();
        _services.Await(RequestHandler.Post("/r"));
        Assert.Equal("app_version=&language=fr&device=android", _services.LastRequest.Text);
        Assert.Equal(["/org.app/signed/r", "/api/r"], _services.Targets);
    }

    [Fact]
    public void AStaffRequestNeedsASessionAndKeepsItsTokenFromTheCaller()
    {
        var parameters = Json("""{"a":1}""");
        var refusal = Assert.IsType<FenwixError>(RequestHandler.PostAsAdmin("/admin/r", null, parameters).Error);
        Assert.Equal((ERROR_STATUS.NOT_LOGGED_IN, "You are not logged in."), (refusal.Code, refusal.Message));

        SignIn();
        _services.Await(RequestHandler.PostAsAdmin("/admin/r", null, parameters, useAppSlug: false));

        // A single request means that the refused call, made before signing in, was never sent.
        var sent = Assert.Single(_services.Server.Requests);
        Assert.Equal("/org/admin/r", sent.Target);
        Assert.Equal($"a=1&device=editor&deviceId=ADMIN_{Device.UniqueId}&token={Token}", sent.Text);
        // The session's fields must not appear in the caller's object, which could otherwise carry
        // the token elsewhere.
        Assert.Equal("""{"a":1}""", parameters.ToString());
    }

    /// <summary>
    /// Only code 601 on a staff request closes the session. Another code, or 601 on an ordinary
    /// request, leaves it open.
    /// </summary>
    [Theory]
    [InlineData(true, 601, false)]
    [InlineData(true, 712, true)]
    [InlineData(false, 601, true)]
    public void TheFirstErrorRejectsAndAWrongStaffTokenSignsOut(bool isAdmin, int code, bool staysSignedIn)
    {
        SignIn();
        _services.Answer(Failure(code));

        var request = isAdmin ? RequestHandler.PostAsAdmin("/r") : RequestHandler.Post("/r");

        var error = Assert.IsType<FenwixError>(_services.Rejection(request));
        Assert.Equal((code, "No.", staysSignedIn), ((int)error.Code, error.Message, MemberController.IsSessionOpen()));
    }

    [Fact]
    public void APublicRouteDoesNotWaitForTheStartUpThatFlushesThePool()
    {
        SignIn();
        // Puts an unsent request in the pool that the start-up would flush. If the public route
        // waited for the start-up, /admin/old would show up among the targets.
        DataCache.CacheList(
            RequestsPool.CACHE_KEY, [new APIRequest("/admin/old", null, false)], -1, TIME_UNIT.Milliseconds);

        _services.Await(RequestHandler.Post("/public/r"));
        Assert.Equal(["/org.app/public/r"], _services.Targets);
    }

    /// <summary>
    /// The status may be a number or its text. Missing data resolves as an empty object, whereas
    /// data of another kind, such as an array, resolves as null.
    /// </summary>
    [Theory]
    [InlineData("""{"status":1}""", "{}")]
    [InlineData("""{"status":"1","data":{"a":1}}""", """{"a":1}""")]
    [InlineData("""{"status":1,"data":[1]}""", null)]
    public void ASuccessfulEnvelopeResolvesWithItsDataWhenThatIsAnObject(string body, string? data)
    {
        _services.Answer(new WireAnswer(200, body));
        var response = _services.Await(RequestHandler.Post("/r"));

        Assert.Equal((FENWIX_STATUS.SUCCESS, data), (response.Status, response.Data?.ToString()));
        Assert.Empty(response.Errors);
    }

    /// <summary>
    /// Well-formed JSON is not enough: an array, a missing or unknown status and an error that is
    /// no object are all rejected. The error is not a FenwixError, so callers cannot expect a code
    /// on it.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("""{"status":2}""")]
    [InlineData("""{"status":1,"errors":[7]}""")]
    [InlineData("<html>")]
    public void AnAnswerThatIsNoEnvelopeRejectsWithoutACode(string body)
    {
        _services.Answer(new WireAnswer(200, body));
        Assert.IsNotType<FenwixError>(_services.Rejection(RequestHandler.Post("/r")));
    }

    [Fact]
    public void ASilentBackOfficeIsGivenUpOnAfterTheWorkspacesTimeOut()
    {
        // Shortened so that the hanging answer is given up on quickly.
        WorkspaceSettings.Get().RequestTimeout = 50;
        _services.Answer(WireAnswer.Hang);
        Assert.Equal(WebTransfer.TimeOutError, _services.Rejection(RequestHandler.Post("/r")).Message);
    }

    [Fact]
    public void AnEnvelopeIsWrittenBackAndDescribed()
    {
        // Neither the status nor the error's code is given, so both read as 0 and are written out
        // as such; status 0 is described as ERROR.
        var response = new APIResponse(Json("""{"errors":[{"message":"a"}],"data":{"new_user":true}}"""));

        Assert.Equal(
            """{"data":{"new_user":true},"status":0,"errors":[{"code":0,"message":"a"}]}""",
            new LoginResponse(response).ToJSON().ToString());
        Assert.Equal(response.ToJSON().ToString(), response.Value);
        Assert.True(new LoginResponse(response).IsNewUser);
        Assert.Equal(
            "Status : ERROR\nData : {\"new_user\":true}\nErrors : [\tCode : 0\n\tMessage : a\n]", response.ToString());
    }

    [Fact]
    public void AStartUpThatFailedBeginsAgain()
    {
        // The unknown member makes the settings unreadable, so the first start-up is rejected.
        _services.Host.Write("resources/ApplicationSettings", "{ type: ApplicationSettings, unknown: 1 }");
        Assert.True(SDK.Init(autoCreateAccount: true).IsRejected);

        _services.Host.Write("resources/ApplicationSettings", "type: ApplicationSettings");
        var startUp = SDK.Init(autoCreateAccount: true);
        Assert.True(startUp.Value.IsSuccess);
        // A successful start-up is kept and its promise handed out again, while the rejected one
        // above was not reused.
        Assert.Same(startUp, SDK.Init(autoCreateAccount: true));
    }
}
