namespace BrontalEngine.Ads.AdProviders.LionKitIntegration;

/// <summary>The seam for LionKit.</summary>
public sealed class LionKitAdProvider : UnavailableAdProvider;
