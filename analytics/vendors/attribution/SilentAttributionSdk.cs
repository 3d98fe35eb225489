namespace Airlift.Analytics;

/// <summary>Stands in where there is no attribution SDK: it starts, and sends nothing.</summary>
public sealed class SilentAttributionSdk : IAttributionSdk
{
    public bool IsEnabled { get; private set; }

    public void AttachTo(SceneObject holder) { }

    public void AddSessionParameter(string key, string value) { }

    public void Start(AttributionOptions options) => IsEnabled = true;

    public void Track(RevenueEvent revenue) { }
}
