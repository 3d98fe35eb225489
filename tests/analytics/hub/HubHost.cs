/*
 * Starts the analytics services for a test and lets it see and steer what each provider receives.
 * The constructor starts the hub at once. StartHub moves what Own recorded during the start into
 * StartUpEvents and empties both recorders, so a test sees only its own calls. After Restart a
 * test has to start the services again, through StartHub if the start-up events should be set
 * apart.
 */
namespace Airlift.Analytics.Tests.Hub;

/// <summary>A registered hub whose providers, "Amplitude" and "OwnFenalytics", record what they are given.</summary>
internal sealed class HubHost : AnalyticsHost
{
    public HubHost(params object[] services) : base(typeof(HubHost).Assembly, services) => StartHub();

    /// <summary>The events that the services sent as they started, which the recorders no longer hold.</summary>
    public List<Sent> StartUpEvents { get; private set; } = [];

    /// <summary>
    /// Looked up at each use and not cached, because a new start brings new recorders; Last picks
    /// the one initialised most recently. It throws if no provider has been initialised yet.
    /// </summary>
    public Recorder Own => PerRun<List<Recorder>>.Value.OfType<OwnProvider>().Last();

    public Recorder Vendor => PerRun<List<Recorder>>.Value.OfType<VendorProvider>().Last();

    public void StartHub()
    {
        Started();
        // The list has to be copied before the next line clears it.
        StartUpEvents = [.. Own.Events];
        Own.Events.Clear();
        Vendor.Events.Clear();
    }

    internal sealed record Sent(string Key, float Value, Dictionary<string, object?> Parameters);

    internal abstract class Recorder : IAnalyticsProvider
    {
        /// <summary>
        /// A test turns IsBusy on to make the hub hold calls back.
        /// </summary>
        public override bool IsReady => !IsBusy;

        public bool IsBusy { get; set; }

        public bool Fails { get; set; }

        public List<Sent> Events { get; } = [];

        public Dictionary<string, object?> Properties { get; } = [];

        public List<PURCHASE_STATUS> Transactions { get; } = [];

        public IEnumerable<string> Keys => Events.Select(sent => sent.Key);

        /// <summary>
        /// A recorder becomes visible to Own and Vendor only here; the configuration itself is
        /// ignored.
        /// </summary>
        public override void Init(AnalyticsConfigTemplate? config) => PerRun<List<Recorder>>.Value.Add(this);

        /// <summary>
        /// The exception is thrown before Add is reached, so a failed send leaves no trace in
        /// Events. The dictionary is kept as received, not copied, so tests can compare instances.
        /// </summary>
        public override void SendEvent(string key, float value, Dictionary<string, object?> parameters) =>
            Events.Add(Fails ? throw new IOException("provider down") : new Sent(key, value, parameters));

        /// <summary>
        /// Only the status is kept: tests can tell which steps arrived, but not their amounts.
        /// </summary>
        public override void SendTransaction(
            PURCHASE_STATUS status, string purchaseFunnelId, string productId, string currencyCode, int quantity,
            double unitPrice, Dictionary<string, object?>? additionalParameters, string? otherInfos) =>
            Transactions.Add(status);

        public override void SetUserProperty(string name, int value) => Properties[name] = value;

        public override void SetUserProperty(string name, bool value) => Properties[name] = value;

        public override void SetUserProperty(string name, string? value) => Properties[name] = value;
    }

    private sealed class OwnProvider : Recorder
    {
        public override string Name => "OwnFenalytics";
    }

    private sealed class VendorProvider : Recorder
    {
        public override string Name => ProvidersNaming.AMPLITUDE;
    }

    /// <summary>
    /// The name given here equals OwnProvider.Name, as the vendor's pair does too; a change to one
    /// needs the other.
    /// </summary>
    private sealed class OwnConfig() : AnalyticsConfigTemplate("OwnFenalytics", useForGamePlay: true);

    private sealed class VendorConfig() : AnalyticsConfigTemplate(ProvidersNaming.AMPLITUDE, useForGamePlay: true);
}
