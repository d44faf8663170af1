using Tarnwick.Platform;

namespace BrontalEngine.Ads.AdProviders.EngineVendor;

/// <summary>The seam for an engine maker's ad network.</summary>
public sealed class EngineVendorAdsProvider : UnavailableAdProvider
{
    [Authored] public bool UseDebugging;
}
