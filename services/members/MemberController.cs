namespace Airlift.Services;

/// <summary>Signs staff members in and out of the back office. Every run starts with all sessions closed.</summary>
public static class MemberController
{
    public static IReadOnlyDictionary<ENVIRONMENT, MemberSession> SESSIONS => PerRun<State>.Value.Sessions;

    public static bool IsSessionOpen(ENVIRONMENT? environment = null) =>
        SESSIONS.GetValueOrDefault(environment ?? ENVIRONMENT.PRODUCTION) is { IsOpen: true };

    /// <summary>Resolves with null, and sends nothing, when the member is signed in already.</summary>
    public static Promise<APIResponse?> Login(string mail, string password)
    {
        if (IsSessionOpen())
            return Promise<APIResponse?>.Resolved(null);

        var credentials = new JSONObject { ["mail"] = mail, ["password"] = password };
        return RequestHandler.Post("/public/member/login", credentials).Then<APIResponse?>(response =>
        {
            SessionOf(WorkspaceSettings.GetEnvironment()).Open(response.Data);
            return response;
        });
    }

    public static void LogOut() => SessionOf(ENVIRONMENT.PRODUCTION).Close();

    public static Promise<MemberProfile?> GetProfile() => DataLoader.GetOne<MemberProfile>(
        "/admin/member/get",
        "profile",
        parameters: new JSONObject { ["withOrganizations"] = "true", ["withApplications"] = "true" },
        useOrgSlug: false,
        useAppSlug: false,
        adminUse: true);

    /// <summary>Also adds the profile's applications to the settings, except for the archived ones.</summary>
    public static Promise<MemberProfile?> GetProfileAndAddInCache() => GetProfile().Then(profile =>
    {
        var applications = profile?.Organizations.SelectMany(organization => organization.Applications) ?? [];
        foreach (var application in applications.Where(application => !application.isArchived))
            ApplicationController.CacheApp(application, selected: false, save: false);

        ApplicationSettings.Instance.SaveAssets();
        return profile;
    });

    internal static MemberSession SessionOf(ENVIRONMENT? environment) =>
        SESSIONS[environment ?? ENVIRONMENT.PRODUCTION];

    private sealed class State
    {
        public readonly Dictionary<ENVIRONMENT, MemberSession> Sessions =
            Enum.GetValues<ENVIRONMENT>().ToDictionary(key => key, key => new MemberSession(key));
    }
}
