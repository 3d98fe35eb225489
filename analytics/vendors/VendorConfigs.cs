namespace Airlift.Analytics;

/// <summary>The configuration of the social network's provider.</summary>
public sealed class FacebookAnalyticsConfig() : AnalyticsConfigTemplate("Facebook", "Facebook/Edit Settings");

/// <summary>The configuration of the game-analytics service's provider.</summary>
public sealed class GameAnalyticsConfig()
    : AnalyticsConfigTemplate("GameAnalytics", "Window/GameAnalytics/Select Settings", useForGamePlay: true);

/// <summary>A service without a provider, which takes part in the hub's name lists only.</summary>
public sealed class FirebaseAnalyticsConfig() : AnalyticsConfigTemplate("Firebase");

/// <inheritdoc cref="FirebaseAnalyticsConfig"/>
public sealed class TenjinAnalyticsConfig() : AnalyticsConfigTemplate("Tenjin");

/// <inheritdoc cref="FirebaseAnalyticsConfig"/>
public sealed class WebGLAnalyticsConfig() : AnalyticsConfigTemplate("WebGL");

/// <inheritdoc cref="FirebaseAnalyticsConfig"/>
public sealed class EditorAnalyticsProviderConfiguration() : AnalyticsConfigTemplate(ProvidersNaming.ENGINEEDITOR)
{
    public void SetUA(bool value) => useForUA = value;

    public void SetGamePlay(bool value) => useForGamePlay = value;
}
