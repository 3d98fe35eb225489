namespace Airlift.Analytics;

/// <summary>The bridge of a platform that accepts no conversion value.</summary>
public sealed class EditorAttribution : INativeAttribution
{
    public bool IsAffected => true;

    public void Init() { }

    public int SetConversionValue(int value) => AttributionManager.NoValue;
}
