/*
 * Adds authored test settings to the inherited unavailable adapter, whose start-up reports failure
 * and which shows nothing.
 */
using System.Collections.Generic;
using Tarnwick.Platform;

namespace BrontalEngine.Ads.AdProviders.AdMobImpl;

/// <summary>The seam for AdMob.</summary>
public sealed class AdMobAdProvider : UnavailableAdProvider
{
    [Authored] public List<string> TestDeviceIds = [];

    [Authored] public bool IsTestModeEnabled { get; set; }
}
