namespace Airlift.Analytics;

/// <summary>The names of the providers that code singles out.</summary>
public static class ProvidersNaming
{
    public const string AMPLITUDE = "Amplitude";
    public const string G_FENALYTICS = "GoogleFenalytics";
    public const string ENGINEEDITOR = "EngineEditorProvider";
}
