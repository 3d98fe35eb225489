namespace Airlift.Analytics;

/// <summary>Stands in where there is no game-analytics SDK, and sends nothing.</summary>
public sealed class SilentGameMetricsSdk : IGameMetricsSdk
{
    public void AttachTo(SceneObject holder) { }

    public void Initialise() { }

    public void SendDesignEvent(string eventId, float value) { }

    public void SendBusinessEvent(StorePurchase purchase) { }
}
