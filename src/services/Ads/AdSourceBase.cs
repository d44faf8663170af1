using System;
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>An ad network as the ad service sees it. The base never fills, and merely pretends when told to show.</summary>
public class AdSourceBase : SourceBase<AdService>
{
    private const float PretendedSeconds = 2;
    private const int PretendedReward = 100;

    private bool dummyActive;

    public bool IsInTestMode() => AdService.GetAdMode() == AdService.AdMode.AdsTest;

    public virtual void CacheInterstitial()
    {
    }

    public virtual AdState GetInterstitialState() => AdState.NoFill;

    public virtual void ShowInterstitial(string placement) => StartRoutine(Pretend(null));

    public virtual AdState GetRewardedState() => AdState.NoFill;

    public virtual void CacheRewarded()
    {
    }

    /// <summary><paramref name="onReward"/> is called with the amount only when the reward has been earned.</summary>
    public virtual void ShowRewarded(Action<int>? onReward, string placement) => StartRoutine(Pretend(onReward));

    /// <summary>True from the moment a full-screen ad is displayed until it is hidden.</summary>
    public virtual bool IsAdActive() => dummyActive;

    public virtual void CacheOpenAd()
    {
    }

    public virtual AdState GetOpenAdState() => AdState.NoFill;

    public virtual void ShowOpenAd()
    {
    }

    public virtual void ShowMRec()
    {
    }

    public virtual void HideMRec()
    {
    }

    public virtual bool IsMRecShowing() => false;

    public virtual void ShowBanner()
    {
    }

    public virtual void HideBanner()
    {
    }

    public virtual bool IsBannerShowing() => false;

    private IEnumerator<Wait> Pretend(Action<int>? onReward)
    {
        dummyActive = true;
        yield return Wait.RealSeconds(PretendedSeconds);
        onReward.RaiseGuarded(PretendedReward);
        dummyActive = false;
    }
}
