namespace Airlift.Analytics;

/// <summary>The bridge in use: one for the run, kept across scenes.</summary>
public sealed class IdfaInternalManager : IdfaAndroidBridge
{
    public void AskUserConsentIfNeeded(Action<USER_CONSENT>? callback) => AskUserConsent(callback);
}
