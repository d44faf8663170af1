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

    private Slot? interstitial;
    private Slot? rewarded;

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

    private void CreateSlots(AdSourceBase source)
    {
        interstitial = new Slot(pq_ad_interstitial, AreInterstitialAdsEnabled, source.GetInterstitialState, source.CacheInterstitial);
        rewarded = new Slot(pq_ad_rewarded, AreRewardedAdsEnabled, source.GetRewardedState, source.CacheRewarded);
    }

    private IEnumerator<Wait> _InitialLoad()
    {
        do
        {
            yield return Wait.EndOfFrame;
        }
        while (Source?.GetInterstitialState() == AdState.Initializing || Source?.GetRewardedState() == AdState.Initializing);

        interstitial?.LoadAtLeisure();
        rewarded?.LoadAtLeisure();
    }

    /// <summary>Keeps one kind of full-screen ad loaded.</summary>
    private sealed class Slot(string taskId, Func<bool> isEnabled, Func<AdState> state, Action cache)
    {
        /// <summary>An ad was loaded and has not been shown.</summary>
        private bool loaded;

        public void LoadAtLeisure() => PQ.AddTask(taskId, Load(applyCooldown: false), PQ.TaskPriority.Low, maxWait: pq_maxWait);

        public void ReloadAfterShow()
        {
            loaded = false;
            PQ.AddTask(taskId, Load(applyCooldown: true), PQ.TaskPriority.Medium, maxWait: pq_maxWait);
        }

        public void ReloadIfLost()
        {
            if (loaded && state() is not (AdState.Ready or AdState.AdLoading) && !PQ.HasTask(taskId))
            {
                LoadAtLeisure();
            }
        }

        private IEnumerator<Wait> Load(bool applyCooldown)
        {
            loaded = false;
            if (!isEnabled())
            {
                yield break;
            }

            yield return Wait.RealSeconds(LoadPause);
            yield return Wait.While(IsFullScreenAdActiveOrPending);
            if (applyCooldown)
            {
                StartCooldown();
            }

            yield return Wait.RealSeconds(LoadPause);
            while (state() != AdState.Ready)
            {
                yield return Wait.For(Attempt());
            }

            loaded = true;
        }

        private IEnumerator<Wait> Attempt()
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
}
