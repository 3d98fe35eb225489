namespace Airlift.Analytics;

/// <summary>The settings of one provider. Each subclass sets its defaults as it is constructed.</summary>
public abstract class AnalyticsConfigTemplate(
    string name = "", string linkToMenu = "", bool useForGamePlay = false, bool useForUA = false) : DataAsset
{
    [Authored] protected string name = name;
    [Authored] protected string linkToMenu = linkToMenu;
    [Authored] protected bool useForGamePlay = useForGamePlay;
    [Authored] protected bool useForUA = useForUA;

    /// <summary>The provider's name, not the asset's.</summary>
    public new string Name => name;

    public string LinkToMenu => linkToMenu;

    public bool UseForGamePlay => useForGamePlay;

    /// <summary>The provider receives the user-acquisition events.</summary>
    public bool UseForUA => useForUA;
}
