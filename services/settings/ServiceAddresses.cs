namespace Airlift.Services;

/// <summary>
/// Where the services beside the back office are. Each is a whole address with its scheme and no closing slash. All
/// ship blank, and a request to a blank one fails without leaving the machine.
/// </summary>
public sealed class ServiceAddresses : DataAssetSingleton<ServiceAddresses>
{
    [Authored] public string Ping = "";
    [Authored] public string PublisherAliases = "";
    [Authored] public string LogService = "";

    /// <summary>Where players get the media that staff tools read from <see cref="MediaStorage"/>.</summary>
    [Authored] public string MediaDelivery = "";

    [Authored] public string MediaStorage = "";
    [Authored] public string ProfilePictures = "";

    public override void OnInit() { }
}
