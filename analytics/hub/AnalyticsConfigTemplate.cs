namespace Airlift.Analytics;

/// <summary>The settings of one provider. Each subclass sets its defaults as it is constructed.</summary>
public abstract class AnalyticsConfigTemplate : DataAsset
{
    [Authored] protected string name = "";
    [Authored] protected string linkToMenu = "";
    [Authored] protected bool useForGamePlay;
    [Authored] protected bool useForUA;

    /// <summary>The provider's name, not the asset's.</summary>
    public new string Name => name;

    public string LinkToMenu => linkToMenu;

    public bool UseForGamePlay => useForGamePlay;

    /// <summary>The provider receives the user-acquisition events.</summary>
    public bool UseForUA => useForUA;
}
