/*
 * Follows a staff session from login to sign-out and checks what the profile adds to the known
 * applications. The server's scripted answer decides whether a login brings a token, and only a
 * token opens the session. Sessions are kept per environment in static state that a restart of the
 * host clears, so each test creates its own ServiceHost first.
 */
using static Airlift.Services.Tests.ServiceHost;

namespace Airlift.Services.Tests;

public sealed class MemberControllerTests
{
    [Fact]
    public void OnlyALoginThatBringsATokenOpensTheSessionAndOnlyForTheRun()
    {
        using var services = new ServiceHost();
        services.Answer(Failure(600));
        services.Rejection(MemberController.Login("me@example.com", "wrong"));
        // This login resolves, but its answer has no token, so success alone does not open a
        // session.
        services.Answer(Success());
        services.Await(MemberController.Login("me@example.com", "right"));
        Assert.False(MemberController.IsSessionOpen());

        services.Answer(Success("""{"token":"t","deviceId":"d"}"""));
        services.Await(MemberController.Login("me@example.com", "right"));
        Assert.Equal("/org.app/public/member/login", services.LastRequest.Target);
        Assert.StartsWith("mail=me%40example.com&password=right&", services.LastRequest.Text);
        // The device id is the one the server sent, not one made from this device.
        Assert.Equal("""{"device":"editor","deviceId":"d","token":"t"}""", $"{RequestHandler.AddAdminParameters([])}");
        // With a session open, a further login is settled at once with null, so Value can be read
        // without awaiting.
        Assert.Null(MemberController.Login("me@example.com", "right").Value);

        services.Host.Restart();
        Assert.False(MemberController.IsSessionOpen());
    }

    [Fact]
    public void ALoginWithoutADeviceIdSignsInAsThisDevice()
    {
        using var services = new ServiceHost();
        services.Answer(Success("""{"token":"t"}"""));
        services.Await(MemberController.Login("me@example.com", "right"));

        var session = MemberController.SESSIONS[WorkspaceSettings.ENVIRONMENT.PRODUCTION];
        // Without a deviceId in the answer, the id falls back on "ADMIN_" plus the device's own
        // id. The session belongs to PRODUCTION, and LOCAL stays closed.
        Assert.Equal(("t", "ADMIN_" + Device.UniqueId), (session.Token, session.DeviceId));
        Assert.False(MemberController.IsSessionOpen(WorkspaceSettings.ENVIRONMENT.LOCAL));

        MemberController.LogOut();
        Assert.False(MemberController.IsSessionOpen());
    }

    [Fact]
    public void TheProfileAddsItsLiveApplicationsAndLeavesTheSelection()
    {
        using var services = new ServiceHost();
        SignIn();
        // The second organization has no Applications member and must still be counted. The
        // archived "old" is left out, so only "live" joins the "app" that was there before.
        services.Answer(Success("""
            {"profile":{"Organizations":[{"Applications":[{"slug":"live"},{"slug":"old","isArchived":true}]},{}]}}
            """));

        Assert.Equal(2, services.Await(MemberController.GetProfileAndAddInCache())!.Organizations.Count);

        Assert.Equal("/api/admin/member/get", services.LastRequest.Target);
        Assert.StartsWith("withOrganizations=true&withApplications=true&", services.LastRequest.Text);
        Assert.Equal(["app", "live"], ApplicationSettings.Instance.applications.Keys);
        Assert.Equal("app", ApplicationSettings.Instance.selectedApplication);
    }
}
