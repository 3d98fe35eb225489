namespace Airlift.Analytics;

/// <summary>The two services that place the device. While either is blank, nothing is looked up.</summary>
[Authored]
public sealed class LocationSettings : DataAssetSingleton<LocationSettings>
{
    /// <summary>Answers a GET with the caller's public address as plain text.</summary>
    public string echoAddress = "";

    /// <summary>The root of the geolocation service, without its route.</summary>
    public string geolocationAddress = "";

    public bool IsComplete => !string.IsNullOrWhiteSpace(echoAddress) && !string.IsNullOrWhiteSpace(geolocationAddress);

    public override void OnInit() { }
}
