using System;
using System.Collections.Generic;
using BrontalEngine.Ads.Rewards;
using BrontalEngine.Ads.Showing;
using Zarn.Core;

namespace BrontalEngine.Ads.AdProviders;

/// <summary>
/// Shows the rewarded placements through the services' ad source, which decides whether one is ready. The reward is reported before
/// the close, so that what hears the close finds the reward given.
/// </summary>
public class ServicesRewardedAdProvider : AdProvider
{
    /// <summary>What the services' source is told the ad is for, when the request names nothing.</summary>
    public const string DefaultPlacement = "reward";

    public override bool IsSdkAvailable() => true;

    protected override void InitializeInternal()
    {
    }

    protected override void InitializeSdkInternal(Action<InitializationResult> callback) => callback(InitializationResult.Successful);

    protected override bool CanShowAdInternal(AdPlacement placement) => placement.IsRewarded && AdService.IsRewardedAdReady();

    protected override bool IsAdCachedInternal(AdPlacement placement) => AdService.IsRewardedAdReady();

    protected override void CacheAdInternal(AdPlacement placement)
    {
    }

    protected override void ShowAdInternal(AdShowCommand command)
    {
        var name = command.AdShowParameters?.Parameters?.GetValueOrDefault(AdShowParameters.PlacementValueKey) as string ?? DefaultPlacement;
        OnAdOpeningInternal();
        AdService.ShowRewardedAd(
            amount =>
            {
                if (amount > 0)
                {
                    OnAdRewardedInternal(new AdRewardDescriptor("reward", amount));
                }

                OnAdClosedInternal();
            },
            name);
    }
}
