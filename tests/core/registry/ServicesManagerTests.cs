/*
 * Checks how ServicesManager creates its services from settings, initialises them one after
 * another and handles failures, timeouts and resets. Start builds a registry from a list of types,
 * and the small services at the end of the class act out one behaviour apiece, such as failing or
 * reporting late. Time passes only when a test steps the host, at 60 steps a second. An
 * asynchronous service holds up the chain until Report is called or its timeout runs out. The last
 * theory instead checks the faults found in a settings document.
 */
using static Airlift.Core.ServiceStatus;

namespace Airlift.Core.Tests;

public sealed class ServicesManagerTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheChainWaitsForAsynchronousServicesAndGoesOnAfterAFailure()
    {
        int announcements = 0;
        Action announce = () => announcements++;
        ServicesManagerEvents.OnServicesInitialized += announce;
        // Subscribing the same handler twice must still give one announcement.
        ServicesManagerEvents.OnServicesInitialized += announce;

        var registry = Start(typeof(Failing), typeof(Prompt), typeof(Slow), typeof(Working));
        Assert.Equal(
            [$"[ServicesManager] Service error: Failed to Init service of type {typeof(Failing)}."],
            _host.TakeErrors());
        // Prompt stays at SUCCESS although its Init went on to return IN_PROGRESS. Slow now blocks
        // the chain, so Working has not been started.
        Assert.Equal([FAILURE, SUCCESS, IN_PROGRESS, NOT_STARTED], Statuses());
        // Two of the four services are settled, and the failed one counts. The unknown name that
        // Start adds is not counted.
        Assert.Equal(0.5f, ServicesManager.InitProgress);

        // Slow has no timeout within this span, so only its own report can move the chain on.
        _host.StepSeconds(15);
        Assert.False(registry.IsInitialized);

        registry.GetService<Slow>()!.Report(SUCCESS);
        Assert.Equal([FAILURE, SUCCESS, SUCCESS, SUCCESS], Statuses());
        Assert.Equal((true, 1f, 1), (registry.IsInitialized, ServicesManager.InitProgress, announcements));

        // A handler added after the announcement is refused with an error. The explicit invocation
        // below would run into Assert.Fail if it had been kept.
        ServicesManagerEvents.OnServicesInitialized += () => Assert.Fail("Too late to be called.");
        Assert.Contains("already initialized", Assert.Single(_host.TakeErrors()));
        ServicesManagerEvents.InvokeOnServicesInitialized();

        ServiceStatus[] Statuses() =>
        [
            registry.GetServiceStatus<Failing>(), registry.GetServiceStatus<Prompt>(),
            registry.GetServiceStatus<Slow>(), registry.GetServiceStatus<Working>(),
        ];
    }

    [Theory]
    [InlineData(typeof(Impatient), 2)]
    [InlineData(typeof(GDPRManager), 10)]
    public void AServiceThatTimesOutHasFailedAndIsNoLongerHeard(Type type, int seconds)
    {
        var registry = Start(type, typeof(Working));

        // The chain goes on at the very step at which the timeout is reached, for example 2 * 60 =
        // 120 for Impatient. The report that follows comes too late and must not turn the failure
        // into a success.
        Assert.Equal(seconds * 60, _host.StepUntil(() => registry.IsInitialized));
        (registry.GetService<Impatient>() ?? (Slow)registry.GetService<GDPRManager>()!).Report(SUCCESS);

        Assert.Equal(FAILURE, registry.GetServiceStatus(type));
        Assert.Contains("Timeout error", Assert.Single(_host.TakeErrors()));
    }

    [Fact]
    public void AResetInMidChainRetriesOnlyWhatHasNotSucceeded()
    {
        int resets = 0;
        ServicesManager.OnServicesReset += () => resets++;
        var registry = Start(typeof(Working), typeof(Impatient), typeof(Slow));

        // Working has succeeded and Impatient is in progress. The reset takes Impatient back to
        // NOT_STARTED and the progress to 0, but does not call Reset on Working.
        registry.ResetServices(null, true);
        Assert.Equal((1, 0f), (resets, ServicesManager.InitProgress));
        Assert.Equal(NOT_STARTED, registry.GetServiceStatus<Impatient>());

        registry.InitServices();
        registry.GetService<Impatient>()!.Report(SUCCESS);
        // Three seconds outlast the two that Impatient is allowed. A timeout left running from
        // before the reset would show up here as a failure.
        _host.StepSeconds(3);
        Assert.Equal(IN_PROGRESS, registry.GetServiceStatus<Slow>());
        Assert.Equal("Init", registry.GetService<Working>()!.Calls);

        // A service named in the list is reset even though it has succeeded; the others keep their
        // status.
        registry.ResetServices([registry.GetService<Working>()!], false);
        Assert.Equal("InitReset", registry.GetService<Working>()!.Calls);
        Assert.Equal(SUCCESS, registry.GetServiceStatus<Impatient>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AComponentServiceIsFoundOrElseCreatedUnderTheRegistry(bool placed)
    {
        if (placed)
            new SceneObject("Placed").AddComponent<InScene>();

        var registry = Start(typeof(object), typeof(InScene));

        // A component already in the scene is used where it stands, without a parent. Otherwise
        // the registry makes one as its own child, and in both cases there is only one.
        Assert.Equal(placed ? null : registry.Transform, registry.GetService<InScene>()!.Transform.Parent);
        Assert.Single(Scenes.FindAll<InScene>());
        Assert.Null(registry.GetService<Working>());
        Assert.Equal(UNKNOWN, registry.GetServiceStatus<object>());
        Assert.Equal(["[ServicesManager] Type 'Object' is not a service."], _host.TakeErrors());
    }

    // Each passed, and then the registry stopped at the missing or repeated name, or skipped a service without a word
    // and left whatever asked for it to fail, or registered it where it was never found.
    [Theory]
    [InlineData("[Working, Slow]", "[Working, Slow]", "")]
    [InlineData("[Airlift.Core.IService]", "[Working]", "")]
    [InlineData("[Working]", "[Working, Slow]",
        "settings.yaml:2: registeredServices: expected a name for each of the 2 servicesAssemblyNames, in the same " +
        "order, found 1: the services could not start")]
    [InlineData("[Working]", "[Workin]",
        "settings.yaml:3: servicesAssemblyNames: 'Airlift.Core.Tests.ServicesManagerTests+Workin, Airlift.Core.Tests' " +
        "names no type of the game (a full type name, a comma and its assembly): the service would never start")]
    [InlineData("[Airlift.Core.IService]", "['Airlift.Core.Tests.ServicesManagerTests+Working,Airlift,Core.Tests']",
        "settings.yaml:3: servicesAssemblyNames: 'Airlift.Core.Tests.ServicesManagerTests+Working,Airlift,Core.Tests' " +
        "names no type of the game (a full type name, a comma and its assembly): the service would never start")]
    [InlineData("[System.Object]", "[System.Object]",
        "settings.yaml:3: servicesAssemblyNames: 'System.Object' is not a service (IService), and would never start")]
    [InlineData("[Workin]", "[Working]",
        "settings.yaml:2: registeredServices: expected the full name of " +
        "Airlift.Core.Tests.ServicesManagerTests+Working, which item 1 of servicesAssemblyNames makes, found " +
        "'Airlift.Core.Tests.ServicesManagerTests+Workin': the service would never be found")]
    [InlineData("[Airlift.Core.IService, Airlift.Core.IService]", "[Working, Slow]",
        "settings.yaml:2: registeredServices: 'Airlift.Core.IService' is registered twice: the services could not start")]
    public void SettingsWhoseNamesDoNotMakeTheirServicesAreAFaultOfTheirLine(
        string registered, string created, string expected)
    {
        _host.Write("settings", $$"""
            { type: ServicesManagerSettings,
              registeredServices: {{Named(registered, "")}},
              servicesAssemblyNames: {{Named(created, ", Airlift.Core.Tests")}} }
            """);

        Assert.Equal(expected, TestHost.CheckedFaultsOf("settings.yaml"));

        // A short name is one of this class's services.
        static string Named(string names, string assembly) => "[" + string.Join(", ",
            names.Trim('[', ']').Split(", ").Select(name => name.Contains('.')
                ? name
                : $"'{typeof(ServicesManagerTests).FullName}+{name}{assembly}'")) + "]";
    }

    private static ServicesManager Start(params Type[] services)
    {
        var settings = DataAsset.Create<ServicesManagerSettings>();
        // The first entry names no existing type, so every start also shows that such an entry
        // does not stop the services after it. The two lists must keep the same order and length.
        settings.registeredServices = ["Gone", .. services.Select(type => type.FullName!)];
        settings.servicesAssemblyNames = ["Gone, Nowhere", .. services.Select(type => type.AssemblyQualifiedName!)];

        var holder = new SceneObject("Services");
        // The holder stays inactive while the component is added, so that its settings are in
        // place before it wakes and starts the chain.
        holder.SetActive(false);
        holder.AddComponent<ServicesManager>().SetFieldValue("_settings", settings);
        holder.SetActive(true);
        return ServicesManager.Instance!;
    }

    /// <summary>
    /// Succeeds at once and records its calls in order, so that "InitReset" proves one Init
    /// followed by one Reset.
    /// </summary>
    private class Working : IService
    {
        public string Calls { get; private set; } = "";

        public virtual ServiceStatus Init()
        {
            Calls += "Init";
            return SUCCESS;
        }

        public void Reset() => Calls += "Reset";
    }

    private sealed class Failing : Working
    {
        public override ServiceStatus Init() => FAILURE;
    }

    /// <summary>
    /// Never finishes by itself; a test ends the wait by calling Report.
    /// </summary>
    private class Slow : Working, IServiceAsync
    {
        public event Action<IServiceAsync, ServiceStatus>? OnInitialized;

        public override ServiceStatus Init() => IN_PROGRESS;

        public void Report(ServiceStatus status) => OnInitialized?.Invoke(this, status);
    }

    /// <summary>
    /// Reports before Init has returned. The registry must already be listening by then, and must
    /// not overwrite the reported status with the returned one.
    /// </summary>
    private sealed class Prompt : Slow
    {
        public override ServiceStatus Init()
        {
            Report(SUCCESS);
            return IN_PROGRESS;
        }
    }

    private sealed class Impatient : Slow, IServiceTimeoutOverride
    {
        public int InitTimeoutDelay => 2;
    }

    /// <summary>
    /// Differs from Slow in nothing but its name, so the limit of ten seconds that the test expects
    /// must come from that name.
    /// </summary>
    private sealed class GDPRManager : Slow;

    private sealed class InScene : SceneBehaviour, IService
    {
        public ServiceStatus Init() => SUCCESS;

        public void Reset() => Enabled = true;
    }
}
