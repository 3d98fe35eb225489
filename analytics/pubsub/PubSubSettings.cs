namespace Airlift.Analytics;

/// <summary>Where the publisher sends to, and as whom. While any of it is blank, publishing is switched off.</summary>
[Authored]
public sealed class PubSubSettings : DataAssetSingleton<PubSubSettings>
{
    public string endpoint = "";
    public string projectId = "";

    /// <summary>The full address, path included.</summary>
    public string tokenEndpoint = "";

    public string scope = "";

    /// <summary>The address of the service account.</summary>
    public string issuer = "";

    /// <summary>The account's PKCS#12 container: a name in the streaming folder PubSubGCP, or a full path.</summary>
    public string keyFile = "";

    /// <summary>The environment variable that holds the container's password, which content never does.</summary>
    public string keyPasswordVariable = "AIRLIFT_PUBSUB_KEY_PASSWORD";

    public bool IsComplete =>
        !Array.Exists([endpoint, projectId, tokenEndpoint, scope, issuer, keyFile], string.IsNullOrWhiteSpace);

    public string EventRoute => RouteOf("user_event");

    public string UserPropertyRoute => RouteOf("user_property");

    internal string KeyPath => Path.Combine("PubSubGCP", keyFile);

    private string Root => endpoint.TrimEnd('/') + "/";

    public bool IsPubSubRoute(string address) => address.StartsWith(Root, StringComparison.Ordinal);

    public override void OnInit() { }

    private string RouteOf(string topic) => $"{Root}v1/projects/{projectId}/topics/{topic}:publish";
}
