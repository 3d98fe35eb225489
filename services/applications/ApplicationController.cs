namespace Airlift.Services;

/// <summary>Reads, selects and updates the records of <see cref="ApplicationSettings"/>.</summary>
public static class ApplicationController
{
    /// <summary>The record last selected or updated here. It is null at the start, whatever the build ships.</summary>
    public static Application? Application
    {
        get => Run.Application;
        private set => Run.Application = value;
    }

    private static ApplicationSettings Settings => ApplicationSettings.Instance;
    private static State Run => PerRun<State>.Value;

    /// <summary>Loads the settings ahead of the first request.</summary>
    public static void Init(bool isAdmin = false) => GetSelectedApplication();

    public static Application? GetSelectedApplication() => Settings.GetSelectedApplication();

    public static Application? GetOne(string? appSlug) => Settings.GetApplication(appSlug);

    /// <summary>An unknown slug gives null and leaves the selection as it is.</summary>
    public static Application? SelectApplication(string? appSlug)
    {
        if (GetOne(appSlug) is not { } application)
            return null;

        Application = application;
        CacheApp(application, selected: true, save: true);
        WorkspaceSettings.Get();
        return application;
    }

    public static void DeselectApplication()
    {
        Application = null;
        Settings.selectedApplication = null;
    }

    public static void CacheApp(Application application, bool selected, bool save) =>
        CacheApp(application.ToJSON(), selected, save);

    public static void CacheApp(JSONObject json, bool selected, bool save)
    {
        string? slug = json["slug"].AsString;
        Settings.Set(slug, json.ToString());
        if (save)
            Settings.SaveAssets();
        if (selected)
            Settings.selectedApplication = slug;
    }

    /// <summary>Reads the selected record anew from the data, keeps it and sends it to the back office.</summary>
    public static Promise<Application?> UpdateApplication(JSONObject data, FormFile? file = null)
    {
        Application = GetSelectedApplication();
        if (Application is not { } application)
            return Promise<Application?>.Rejected(new InvalidOperationException("No application is selected."));

        application.Init(data);
        CacheApp(application, selected: false, save: true);
        return RequestHandler.PostAsAdmin("/app-admin/application/update", null, application.ToJSON(), file: file)
            .Then<Application?>(_ => Application);
    }

    public static void RemoveAllApplications() => Settings.RemoveAllApplications();

    private sealed class State
    {
        public Application? Application;
    }
}
