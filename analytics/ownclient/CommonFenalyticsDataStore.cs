namespace Airlift.Analytics;

/// <summary>What the own client knows of this install. The field names are those of the stored JSON.</summary>
public sealed class CommonFenalyticsDataStore
{
    public const int NoConversionValue = -1;

    public string? userId;
    public string? appSlug;
    public string? abTestName;
    public string? abGroupName;
    public int conversionValue = NoConversionValue;
    public string? conversionFormula;
    public string? conversionValueVersion;
    public int nb_sessions;
    public string? idfa;
    public string? country;
    public string? countryCode;
    public string? continent;
    public string? region;
    public string? city;
    public string? gender;
    public string? lastSessionDate;
    public string? currentSessionDate;
    public string? installDate;
    public string? installVersion;
}
