/*
 * Adds one authored flag to the inherited adapter, which reports its SDK as unavailable.
 */
using Tarnwick.Platform;

namespace BrontalEngine.Ads.AdProviders.AdvertyImpl;

/// <summary>The seam for Adverty.</summary>
public sealed class AdvertyAdProvider : UnavailableAdProvider
{
    [Authored] public bool IsTestModeEnabled { get; set; }
}
