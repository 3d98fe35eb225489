namespace Airlift.Analytics;

/// <summary>The version of the publisher, sent with every event.</summary>
public static class GcpPubsubSdkVersion
{
    public const string Version = "2.0.3";
}
