using System.Text.Json;

namespace Airlift.Services;

/// <summary>
/// The application records that ship with the build, and which of them the build is. Every read makes a new record, and
/// changes last for the run only.
/// </summary>
public sealed class ApplicationSettings : DataAssetSingleton<ApplicationSettings>
{
    [Authored] public string? customCachePrefix;

    /// <summary>The JSON text of each record, by slug.</summary>
    [Authored] public StringStringDictionary applications = [];

    [Authored] public string? selectedApplication;

    private IEnumerable<Application> Records =>
        applications.Keys.Select(slug => GetApplication(slug)).OfType<Application>();

    public override void OnInit() { }

    /// <exception cref="ContentException">
    /// A record is not a JSON object, or the selection names none; either would leave the build without its record.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        List<ContentFault> faults = [];
        foreach (var (slug, text) in applications)
        {
            string? problem = null;
            try
            {
                if (JSONNode.Parse(text) is not JSONObject)
                    problem = "expected a JSON object";
            }
            catch (JsonException error)
            {
                problem = $"expected a JSON object: {error.Message}";
            }

            if (problem is not null)
                faults.Add(new ContentFault("", 0, nameof(applications), $"{slug}: {problem}"));
        }

        if (!string.IsNullOrEmpty(selectedApplication) && !applications.ContainsKey(selectedApplication))
        {
            faults.Add(new ContentFault("", 0, nameof(selectedApplication),
                $"expected one of [{string.Join(", ", applications.Keys)}], found '{selectedApplication}'"));
        }

        if (faults.Count > 0)
            throw new ContentException(faults);
    }

    public JSONNode? GetJSON(string? key, JSONNode? defaultValue = null) =>
        !string.IsNullOrEmpty(key) && JSONNode.TryParse(applications.GetValueOrDefault(key), out var json)
            ? json
            : defaultValue;

    public Application? GetApplication(string? slug, Application? defaultValue = null) =>
        GetJSON(slug) is JSONObject json ? new Application(json) : defaultValue;

    public Application? GetSelectedApplication() => GetApplication(selectedApplication);

    public void Set(string? slug, string text)
    {
        if (!string.IsNullOrEmpty(slug))
            applications[slug] = text;
    }

    public void Set(string? slug, Application application) => Set(slug, application.ToString());

    public bool hasKey(string slug) => applications.ContainsKey(slug);

    public void Remove(string slug) => applications.Remove(slug);

    /// <summary>The selected slug stays, and names nothing until its record is stored again.</summary>
    public void RemoveAllApplications() => applications.Clear();

    public List<string> GetOrganizationsSlug() => [.. Records.Select(record => record.OrgSlug!).Distinct()];

    public List<Application> GetApplications(string? orgSlug) =>
        [.. Records.Where(record => record.OrgSlug == orgSlug)];
}
