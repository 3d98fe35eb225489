/*
 * Checks how application records are read, written, listed, selected and updated. Tests of plain
 * records need only a TestHost, while those about selection or updates take a ServiceHost, whose
 * settings begin with "app" of "org" selected. ApplicationSettings and ApplicationController are
 * reached statically, so each test creates its host before it touches them. The test of faulty
 * settings writes its own YAML and asks Content.Check what is wrong with it.
 */
using static Airlift.Services.Tests.ServiceHost;

namespace Airlift.Services.Tests;

public sealed class ApplicationTests
{
    [Fact]
    public void AWholeRecordIsWrittenAsItWasRead()
    {
        using var host = new TestHost();
        // The line breaks only keep the literal readable; they are removed because the output is
        // compared character by character, key order included.
        string text = """
            {"name":"Org","slug":"org","icon_url":"o.png","Applications":[
            {"name":"App","slug":"app","OrganizationSlug":"org","versionNumber":"1.2.3","buildNumber":4,
            "icon_url":"a.png","isArchived":true,"storeConfig":{"iosBundleId":"i","androidBundleId":"a",
            "androidKeystoreName":"k","androidKeystorePassword":""},"modules":{"ads":{"on":true}}}]}
            """.ReplaceLineEndings("");

        Assert.Equal(text, Json(text).ConvertInto<Organization>().ToString());
    }

    [Fact]
    public void AnEmptyRecordTakesItsDefaultsAndCanBeWritten()
    {
        using var host = new TestHost();
        var read = new Application(null);

        Assert.Equal((null, "", Device.ApplicationVersion), (read.Name, read.OrgSlug, read.VersionNumber));
        Assert.Null(read.StoreConfig!.AndroidBundleId);
        Assert.Equal("{}", new Application().ToJSON()["storeConfig"].ToString());
    }

    /// <summary>
    /// Minor, patch and build take two digits each: 1.2.3 with build 4 gives 1 * 1000000 + 2 *
    /// 10000 + 3 * 100 + 4 = 1020304. Versions of two or four parts give 0.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 4, 1020304)]
    [InlineData("10.0.1", 7, 10000107)]
    [InlineData("1.2", 4, 0)]
    [InlineData("1.2.3.4", 4, 0)]
    public void TheVersionCodeIsMadeOfTheVersionAndTheBuild(string version, int build, int code)
    {
        using var host = new TestHost();
        Assert.Equal(code, new Application { VersionNumber = version, BuildNumber = build }.GetAndroidVersionCode());
    }

    [Fact]
    public void OnlyReadableRecordsAreListedOrSelected()
    {
        using var services = new ServiceHost();
        var settings = ApplicationSettings.Instance;
        // Text that is not JSON can be stored, but it is left out of both lists, and selecting it
        // returns null and leaves "app" selected.
        settings.Set("broken", "{ no");
        settings.Set("other", new Application { Slug = "other", OrgSlug = "rival" });
        settings.Set("sequel", new Application { Slug = "sequel", OrgSlug = "org" });

        Assert.Equal(["org", "rival"], settings.GetOrganizationsSlug());
        Assert.Equal(["app", "sequel"], settings.GetApplications("org").Select(record => record.Slug));
        Assert.Null(ApplicationController.SelectApplication("broken"));
        Assert.Equal("app", ApplicationController.GetSelectedApplication()!.Slug);

        ApplicationController.SelectApplication("other");
        Assert.Equal("other", ApplicationController.GetSelectedApplication()!.Slug);
    }

    // Read only when the build first talks to the back office, a slip here would otherwise pass without a word.
    [Theory]
    [InlineData("selectedApplication: app\napplications: { app: '{\"slug\": \"app\"}' }", "")]
    [InlineData("selectedApplication: ap\napplications: { app: '{\"slug\": \"app\"}' }",
        "resources/ApplicationSettings.yaml:2: selectedApplication: expected one of [app], found 'ap'")]
    [InlineData("applications: { app: '{\"slug\": \"app\" \"name\": \"App\"}' }",
        "resources/ApplicationSettings.yaml:2: applications: app: expected a JSON object: '\"' is invalid after")]
    [InlineData("applications: { app: '[1]' }",
        "resources/ApplicationSettings.yaml:2: applications: app: expected a JSON object")]
    public void ARecordThatIsNotJsonOrASelectionOfNoneIsAFaultOfTheSettings(string fields, string expected)
    {
        using var host = new TestHost();
        host.Write("resources/ApplicationSettings", $"type: ApplicationSettings\n{fields}");

        string faults = string.Join('\n', Content.Check().Where(fault => fault.File.StartsWith("resources/")));

        Assert.StartsWith(expected, faults, StringComparison.Ordinal);
        // StartsWith accepts any faults when nothing is expected, so this check makes sure that
        // sound settings yield none.
        Assert.Equal(expected.Length == 0, faults.Length == 0);
    }

    [Theory]
    [InlineData("gone")]
    [InlineData("")]
    public void ASelectionWithoutARecordSelectsNothing(string slug)
    {
        using var services = new ServiceHost();
        // The field is set directly, past SelectApplication, so that the lookup itself meets a
        // slug without a record.
        ApplicationSettings.Instance.selectedApplication = slug;
        Assert.Null(ApplicationController.GetSelectedApplication());
    }

    [Fact]
    public void AnUpdateIsKeptAndPostedButNeedsASelection()
    {
        using var services = new ServiceHost();
        SignIn();

        // The update carries only a slug and a name, yet the form also holds version 1.2.3: the
        // change is merged with the stored record before it is posted.
        services.Await(ApplicationController.UpdateApplication(Json("""{"slug":"app","name":"New"}""")));
        var form = services.LastRequest.Form;
        Assert.Equal(("New", "1.2.3"), (form["name"], form["versionNumber"]));
        Assert.Equal("New", ApplicationController.GetSelectedApplication()!.Name);

        ApplicationController.DeselectApplication();
        // The rejection shows at once, without pumping, and the single target below proves that
        // the refused update sent nothing.
        Assert.True(ApplicationController.UpdateApplication([]).IsRejected);
        Assert.EndsWith("/app-admin/application/update", Assert.Single(services.Targets));
    }
}
