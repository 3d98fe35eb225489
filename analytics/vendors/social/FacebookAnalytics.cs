namespace Airlift.Analytics;

/// <summary>Starts the social network's SDK, which counts activations by itself and is sent nothing more.</summary>
public sealed class FacebookAnalytics : AVendorProvider<ISocialSdk, SilentSocialSdk>
{
    public override string Name => "Facebook";

    public override bool IsReady => Sdk.IsInitialised;

    protected override void StartSdk() => FbWraper.Init();
}
