namespace Airlift.Analytics;

/// <summary>The tokens under which the attribution service knows the game and its purchases.</summary>
[Authored]
public sealed class AdjustAnalyticsConfig() : AnalyticsConfigTemplate("Adjust")
{
    public bool ForProduction;
    public string AdjustAppTokenIOS = "";
    public string AdjustIAPEventTokenIOS = "";
    public string AdjustAppTokenAndroid = "";
    public string AdjustIAPEventTokenAndroid = "";
}
