namespace BrontalEngine.Analytics.Integrations;

/// <summary>The seam for Google Analytics.</summary>
public sealed class GoogleAnalyticsIntegration : UnavailableAnalyticsIntegration;
