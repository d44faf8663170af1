/*
 * Stands in for a real network so that the ad flow can run without an SDK. Authored fields supply
 * the answers about availability, start-up, readiness and caching, and a show runs from opening to
 * closing inside one call, with a log line between.
 */
using System;
using BrontalEngine.Ads.Rewards;
using BrontalEngine.Ads.Showing;
using BrontalEngine.Core;
using BrontalEngine.Debugging;
using Tarnwick.Platform;

namespace BrontalEngine.Ads.AdProviders.Testing;

/// <summary>Plays an ad that is only a log line, in development builds.</summary>
public class TestingAdProvider : AdProvider
{
    [Authored] public InitializationResultType DefaultInitializationResult = InitializationResultType.Successful;
    [Authored] public bool IsAvailable = true;
    [Authored] public bool CanShowAds = true;
    [Authored] public bool HasCachedAds = true;

    /// <summary>Whether rewarded placements earn their reward.</summary>
    [Authored] public bool ExtendRewards = true;

    public override bool IsSdkAvailable() => IsAvailable && BrontalCore.IsDevelopmentBuild;

    /// <summary>
    /// DefaultInitializationResult counts only while the SDK check passes; otherwise Failed is
    /// reported whatever was authored. The callback runs before this method returns.
    /// </summary>
    protected override void InitializeSdkInternal(Action<InitializationResult> callback) =>
        callback(IsSdkAvailable() ? new InitializationResult(DefaultInitializationResult) : InitializationResult.Failed);

    protected override bool CanShowAdInternal(AdPlacement placement) => CanShowAds;

    protected override bool IsAdCachedInternal(AdPlacement placement) => HasCachedAds;

    protected override void ShowAdInternal(AdShowCommand command)
    {
        OnAdOpeningInternal();
        HvDebug.Log(Lc, $"~ Showing test ad for ad placement \"{command.AdPlacement?.Id}\" ~");
        OnAdClosedInternal();
        if (ExtendRewards && command.AdPlacement is { IsRewarded: true })
        {
            // Empty carries an amount of 0, so a listener learns that a reward was earned but gets
            // no quantity from it.
            OnAdRewardedInternal(AdRewardDescriptor.Empty);
        }
    }

    protected override void InitializeInternal()
    {
    }

    protected override void CacheAdInternal(AdPlacement placement)
    {
    }
}
