namespace Airlift.Analytics;

/// <summary>A platform's taker of conversion values.</summary>
public interface INativeAttribution
{
    /// <summary>Whether the platform takes conversion values at all.</summary>
    bool IsAffected { get; }

    void Init();

    /// <summary>Answers the value that the platform holds after the request.</summary>
    int SetConversionValue(int value);
}
