/*
 * Adds two authored flags to the inherited adapter, whose start-up reports failure at once.
 */
using Tarnwick.Platform;

namespace BrontalEngine.Ads.AdProviders.IronSourceImpl;

/// <summary>The seam for ironSource.</summary>
public sealed class IronSourceAdProvider : UnavailableAdProvider
{
    [Authored] public bool ValidateIntegration;
    [Authored] public bool IsLoggingEnabled;
}
