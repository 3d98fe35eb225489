namespace Airlift.Analytics;

/// <summary>What the game needs of the attribution service's SDK.</summary>
public interface IAttributionSdk
{
    bool IsEnabled { get; }

    /// <summary>Gives the SDK an object for its scene component.</summary>
    void AttachTo(SceneObject holder);

    void AddSessionParameter(string key, string value);

    void Start(AttributionOptions options);

    void Track(RevenueEvent revenue);
}

/// <summary>How the attribution SDK is to run. Outside production it talks to the service's sandbox.</summary>
public sealed record AttributionOptions(
    string AppToken, bool IsProduction, bool LogsErrorsOnly, bool SendsInBackground, bool BuffersEvents,
    bool LaunchesDeferredLinks);

/// <summary>A purchase as the attribution SDK takes it.</summary>
public sealed record RevenueEvent(
    string EventToken, double Revenue, string? Currency, string? TransactionId,
    IReadOnlyList<(string Key, string? Value)> CallbackParameters);
