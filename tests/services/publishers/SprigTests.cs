/*
 * Checks how a Sprig is read and written and how SprigController fetches them from the publisher
 * service. The constructor points the PublisherAliases address at the local server and scripts one
 * answer, so a test only has to sign in before its first call. The controller keeps the fetched
 * list in static state, which later calls return until Refresh asks the server again.
 */
using static Airlift.Services.Tests.ServiceHost;

namespace Airlift.Services.Tests;

public sealed class SprigTests : IDisposable
{
    private readonly ServiceHost _services = new();

    public SprigTests()
    {
        ServiceAddresses.Instance.PublisherAliases = _services.Server.Address + "/aliases";
        // Holds both the list and the single record, so the same answer serves every route used
        // here.
        _services.Answer(Success("""{"sprigs":[{"slug":"a"}],"sprig":{"slug":"b"}}"""));
    }

    public void Dispose() => _services.Dispose();

    [Fact]
    public void AnIdentityIsReadFromNumbersAndWrittenWithNames()
    {
        // An object without members gives the defaults: DRAFT, NONE and CONSTRUCT.
        var bare = Json("{}").ConvertInto<Sprig>();
        Assert.Equal((STATUS.DRAFT, PLATFORM.NONE), (bare.Status, bare.Platform));
        Assert.Equal(PROJECT_TYPE.CONSTRUCT, bare.ProjectType);

        var json = Json("""{"status":3,"platform":"2","git_branch":"b","project_type":"engine"}""")
            .ConvertInto<Sprig>().ToJSON();
        Assert.Equal(
            ("READY", "android", "b", "engine"),
            (json["status"].Value, json["platform"].Value, json["git_Branch"].Value, json["project_type"].Value));
        // Reading and writing are not symmetric: 3 is read as a status and written as "READY", and
        // Init then throws on the written form. The branch is likewise read from git_branch but
        // written to git_Branch.
        Assert.Throws<FormatException>(() => bare.Init(json));
    }

    [Fact]
    public void TheListIsFetchedOnceUnlessItIsRefreshed()
    {
        SignIn();
        Assert.Equal("a", _services.Await(SprigController.GetAll())[0].Slug);
        Assert.Same(SprigController.Sprigs, SprigController.GetAll().Value);
        Assert.Equal("/aliases/fenwix/org-admin/sprigs/get/all", Assert.Single(_services.Targets));

        _services.Await(SprigController.Refresh());
        Assert.Equal(2, _services.Server.Requests.Count);
    }

    [Fact]
    public void AFailedStartUpStaysFailedButTheListCanStillBeFetched()
    {
        // No one is signed in yet, so the first fetch fails. Signing in lets the list be fetched,
        // but Init keeps reporting the earlier failure.
        Assert.IsType<FenwixError>(SprigController.GetAll().Error);

        SignIn();
        Assert.Single(_services.Await(SprigController.GetAll()));
        Assert.True(SprigController.Init().IsRejected);
    }

    [Fact]
    public void AnApplicationsSlugStaysInItsSegment()
    {
        SignIn();
        // Unescaped, the slashes and dots would climb to another application's route, and the
        // question mark would cut the path short.
        Assert.Equal("b", _services.Await(SprigController.GetAppSprig("x/../y?", PLATFORM.IOS)).Slug);
        _services.Await(SprigController.Choose("app", PLATFORM.BOTH));
        _services.Await(SprigController.Set("7", "app", PLATFORM.ANDROID));

        Assert.Equal(
            [
                "/aliases/fenwix.x%2F..%2Fy%3F/app-admin/app_version/get/sprig",
                "/aliases/fenwix.app/app-admin/app_version/choose/sprig",
                "/aliases/fenwix.app/app-admin/app_version/set/sprig",
            ],
            _services.Targets);
        Assert.StartsWith("sprig_id=7&platform=android&device=editor", _services.LastRequest.Text);
    }

    [Fact]
    public void WithoutAnAddressNothingGoesToTheBackOfficeInstead()
    {
        SignIn();
        ServiceAddresses.Instance.PublisherAliases = "";
        // The error is there without any pumping, so the call is refused on the spot and not sent
        // to some other host.
        Assert.IsType<UriFormatException>(SprigController.GetAll().Error);
    }
}
