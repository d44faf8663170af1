namespace BrontalEngine.Analytics.Integrations;

/// <summary>The seam for GameAnalytics.</summary>
public sealed class GameAnalyticsIntegration : UnavailableAnalyticsIntegration;
