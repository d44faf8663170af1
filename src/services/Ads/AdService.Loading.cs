using System;
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Zarn.Core;

// Loading. Every load is a job of the background queue under a fixed id, so no kind of ad is ever queued twice.
public partial class AdService
{
    public const float WAIT_RETRY = 30;
    public const float pq_maxWait = 20;
    public const string pq_ad_interstitial = "zarn.ad.interstitial";
    public const string pq_ad_rewarded = "zarn.ad.rewarded";
    public const string pq_ad_open = "zarn.ad.app_open";

    /// <summary>Seconds left to the game on either side of an ad before a load starts.</summary>
    private const float LoadPause = 0.5f;

    /// <summary>A rewarded ad was loaded and has not been shown.</summary>
    private bool _rewardedLoaded;

    /// <summary>An interstitial was loaded and has not been shown.</summary>
    private bool _interstitialLoaded;

    /// <summary>Queues one attempt at loading an app-open ad.</summary>
    public static void PrepareOpenAd()
    {
        if (_instance is not null && AreInterstitialAdsEnabled() && !IsOpenAdReady())
        {
            PQ.AddTask(pq_ad_open, PQ_LoadAppOpenAd(), PQ.TaskPriority.Low, maxWait: pq_maxWait);
        }
    }

    private static IEnumerator<Wait> PQ_LoadAppOpenAd()
    {
        if (Source is not { } source)
        {
            yield break;
        }

        if (AreInterstitialAdsEnabled() && source.GetOpenAdState() is not (AdState.Initializing or AdState.AdLoading or AdState.Ready))
        {
            source.CacheOpenAd();
        }

        yield return Wait.NextFrame;
        yield return Wait.While(() => source.GetOpenAdState() == AdState.AdLoading);
    }

    private static void Queue(string taskId, IEnumerator<Wait> load, PQ.TaskPriority priority) =>
        PQ.AddTask(taskId, load, priority, maxWait: pq_maxWait);

    /// <summary>A loaded ad that expired or was lost, and that no queued job is about to replace.</summary>
    private static bool IsLost(AdState state, string taskId) => state is not (AdState.Ready or AdState.AdLoading) && !PQ.HasTask(taskId);

    /// <summary>Tries again every <see cref="WAIT_RETRY"/> real seconds until the slot is filled.</summary>
    private static IEnumerator<Wait> _LoadUntilReady(Func<AdState> state, Action cache)
    {
        while (state() != AdState.Ready)
        {
            if (state() != AdState.AdLoading)
            {
                cache();
            }

            do
            {
                yield return Wait.EndOfFrame;
            }
            while (state() == AdState.AdLoading);

            if (state() != AdState.Ready)
            {
                yield return Wait.RealSeconds(WAIT_RETRY);
            }
        }
    }

    private IEnumerator<Wait> PQ_LoadInterstitial() => _LoadInterstitial(applyCooldown: true);

    private IEnumerator<Wait> PQ_LoadInterstitialNoCooldown() => _LoadInterstitial(applyCooldown: false);

    private IEnumerator<Wait> PQ_LoadRewarded() => _LoadRewarded(applyCooldown: true);

    private IEnumerator<Wait> PQ_LoadRewardedNoCooldown() => _LoadRewarded(applyCooldown: false);

    private IEnumerator<Wait> _InitialLoad()
    {
        if (_source is not { } source)
        {
            yield break;
        }

        do
        {
            yield return Wait.EndOfFrame;
        }
        while (source.GetInterstitialState() == AdState.Initializing || source.GetRewardedState() == AdState.Initializing);

        Queue(pq_ad_interstitial, PQ_LoadInterstitialNoCooldown(), PQ.TaskPriority.Low);
        Queue(pq_ad_rewarded, PQ_LoadRewardedNoCooldown(), PQ.TaskPriority.Low);
    }

    private IEnumerator<Wait> _LoadInterstitial(bool applyCooldown)
    {
        _interstitialLoaded = false;
        if (!AreInterstitialAdsEnabled() || _source is not { } source)
        {
            yield break;
        }

        yield return Wait.For(_PauseAroundAd(applyCooldown));
        yield return Wait.For(_LoadUntilReady(source.GetInterstitialState, source.CacheInterstitial));
        _interstitialLoaded = true;
    }

    private IEnumerator<Wait> _LoadRewarded(bool applyCooldown)
    {
        _rewardedLoaded = false;
        if (!AreRewardedAdsEnabled() || _source is not { } source)
        {
            yield break;
        }

        yield return Wait.For(_PauseAroundAd(applyCooldown));
        yield return Wait.For(_LoadUntilReady(source.GetRewardedState, source.CacheRewarded));
        _rewardedLoaded = true;
    }

    /// <summary>A load never competes with an ad on screen, nor with the moments around it.</summary>
    private IEnumerator<Wait> _PauseAroundAd(bool applyCooldown)
    {
        yield return Wait.RealSeconds(LoadPause);
        yield return Wait.For(_WaitForAd());
        if (applyCooldown)
        {
            StartCooldown();
        }

        yield return Wait.RealSeconds(LoadPause);
    }

    /// <summary>Waits, checking once a frame, while a full-screen ad is up or about to be.</summary>
    private IEnumerator<Wait> _WaitForAd()
    {
        yield return Wait.While(IsFullScreenAdActiveOrPending);
    }

    /// <summary>Queues a new load for a slot whose loaded ad was lost.</summary>
    private void _ReloadLostAds(AdSourceBase source)
    {
        if (_interstitialLoaded && IsLost(source.GetInterstitialState(), pq_ad_interstitial))
        {
            Queue(pq_ad_interstitial, PQ_LoadInterstitialNoCooldown(), PQ.TaskPriority.Low);
        }

        if (_rewardedLoaded && IsLost(source.GetRewardedState(), pq_ad_rewarded))
        {
            Queue(pq_ad_rewarded, PQ_LoadRewardedNoCooldown(), PQ.TaskPriority.Low);
        }
    }
}
