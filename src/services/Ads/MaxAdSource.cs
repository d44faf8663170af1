/*
 * Runs full-screen ads and on-screen views through the mediation SDK, with one Unit per format.
 * InitializeAfterConsent starts the SDK, waits for its Initialized event, then assigns the unit
 * ids, subscribes to ad events and creates the views. Loading and showing only send requests; the
 * outcome comes back through OnAdEvent, which picks the unit by format and updates its state, the
 * active flag or the pending reward. State queries go through StateOf, which checks a Ready slot
 * against the SDK again. Paid impressions are passed on to AnalyticsService.
 */
using System;
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>The live ad source, over the mediation network. An empty unit id switches app-open ads, the MRec or the banner off.</summary>
public class MaxAdSource : AdSourceBase
{
    [Authored] public IMaxSdk sdk = null!;
    [Authored] public string sdkKey = "";

    /// <summary>At 0 or less a reward is the network's own amount.</summary>
    [Authored] public int rewardAmount = 1;

    [Authored] public string androidInterstitial = "";
    [Authored] public string androidRewarded = "";
    [Authored] public string androidOpenAd = "";
    [Authored] public string androidMRec = "";
    [Authored] public string androidBanner = "";
    [Authored] public string iosInterstitial = "";
    [Authored] public string iosRewarded = "";
    [Authored] public string iosOpenAd = "";
    [Authored] public string iosMRec = "";
    [Authored] public string iosBanner = "";
    [Authored] public AdService.AdDisplayPosition mrecPosition = AdService.AdDisplayPosition.BottomCenter;
    [Authored] public bool showAdsInEditor;

    private readonly Unit interstitial = new(AdFormat.Interstitial, "Interstitial");
    private readonly Unit rewarded = new(AdFormat.Rewarded, "Rewarded");
    private readonly Unit openAd = new(AdFormat.AppOpen, "App open");
    private readonly Unit mrec = new(AdFormat.MRec, "MRec");
    private readonly Unit banner = new(AdFormat.Banner, "Banner");
    private bool _initializing;
    private bool _adActive;
    /// <summary>
    /// Held from an accepted ShowRewarded until the reward is earned, or until the next
    /// CacheRewarded drops it.
    /// </summary>
    private Action<int>? _rwdCallback;
    private MaxConfiguration? _configuration;

    public MaxConfiguration? GetMaxConfiguration() => _configuration;

    public override bool QueryActive() => !string.IsNullOrEmpty(sdkKey);

    public override bool IsReady() => !_initializing;

    public override IEnumerator<Wait> InitializeAfterConsent()
    {
        _initializing = true;
        // Subscribed before Initialize is called, so that an SDK that answers during the call is
        // still heard. The handler ends the wait below.
        sdk.Initialized += configuration => (_configuration, _initializing) = (configuration, false);
        sdk.Initialize(sdkKey);
        yield return Wait.While(() => _initializing);

        (interstitial.Id, rewarded.Id, openAd.Id) = (androidInterstitial, androidRewarded, androidOpenAd);
        ConsentService.OnConsentChanged += PassOnConsent;
        sdk.AdEventRaised += OnAdEvent;
        // Without this permission the MRec and banner ids stay empty, so SetShown ignores later
        // requests to show them.
        if (PQ.AllowBanners())
        {
            CreateViews();
        }
    }

    public override bool IsAdActive() => _adActive;

    public override void CacheInterstitial() => Load(interstitial);

    public override AdState GetInterstitialState() => StateOf(interstitial);

    public override void ShowInterstitial(string placement) => Show(interstitial, placement);

    public override void CacheRewarded()
    {
        // A callback left over from an ad that earned nothing must not be paid by the next one.
        _rwdCallback = null;
        Load(rewarded);
    }

    public override AdState GetRewardedState() => StateOf(rewarded);

    public override void ShowRewarded(Action<int>? onReward, string placement)
    {
        // Checked before Show, which resets the slot to NoAd. When no ad is ready, nothing will be
        // displayed, so the new callback is not kept.
        if (StateOf(rewarded) == AdState.Ready)
        {
            _rwdCallback = onReward;
        }

        Show(rewarded, placement);
    }

    public override void CacheOpenAd()
    {
        if (openAd.Exists)
        {
            Load(openAd);
        }
    }

    public override AdState GetOpenAdState() => StateOf(openAd);

    public override void ShowOpenAd() => Show(openAd, "app_open");

    public override void ShowMRec() => SetShown(mrec, true);

    public override void HideMRec() => SetShown(mrec, false);

    public override bool IsMRecShowing() => mrec.IsShown;

    public override void ShowBanner()
    {
        SetShown(banner, true);
        // IsShown stays false when the banner has no id, so the log speaks only of a banner that
        // was asked to appear.
        if (banner.IsShown)
        {
            Log.Info("MAX Show Banner");
        }
    }

    public override void HideBanner() => SetShown(banner, false);

    public override bool IsBannerShowing() => banner.IsShown;

    /// <summary>
    /// The first network response alone decides the bidding type: [true, false] gives Bidder,
    /// [false, true] gives Waterfall, and an empty or null list gives Unknown. Views are created
    /// without a placement, so their label stands in when the network names none.
    /// </summary>
    private static void ReportRevenue(Unit unit, AdInfo info) => AnalyticsService.AdUserLevelData(new()
    {
        adPlatform = "MAX",
        adSource = info.NetworkName,
        adFormat = unit.Label,
        adUnitName = info.AdUnitId,
        currency = "USD",
        amount = info.Revenue,
        placement = unit.IsView && string.IsNullOrEmpty(info.Placement) ? unit.Label : info.Placement,
        biddingType = info.ResponsesAreBidding switch
        {
            [true, ..] => AdUserLevelData.BiddingType.Bidder,
            [false, ..] => AdUserLevelData.BiddingType.Waterfall,
            _ => AdUserLevelData.BiddingType.Unknown,
        },
    });

    private void CreateViews()
    {
        (mrec.Id, banner.Id) = (androidMRec, androidBanner);
        if (mrec.Exists)
        {
            sdk.CreateView(AdFormat.MRec, mrec.Id, mrecPosition);
        }

        if (banner.Exists)
        {
            Log.Info("MAX Create Banner");
            sdk.CreateView(AdFormat.Banner, banner.Id, AdService.AdDisplayPosition.BottomCenter);
            sdk.SetBannerBackgroundColor(banner.Id, Color.Black);
        }
    }

    /// <summary>Under TCF 2 the network reads the consent string by itself.</summary>
    private void PassOnConsent()
    {
        // In the other consent modes the player's choice on personal ads is handed over as a plain
        // yes or no.
        if (!ConsentService.CheckCompatibility(ConsentCompatibility.Tcf2))
        {
            sdk.SetHasUserConsent(ConsentService.CheckSimpleConsent(ConsentTopic.PersonalAds));
        }
    }

    private void Load(Unit unit)
    {
        // Set before the request, so that a Loaded or LoadFailed event raised during the call is
        // not overwritten with AdLoading.
        unit.State = AdState.AdLoading;
        sdk.Load(unit.Format, unit.Id);
    }

    private AdState StateOf(Unit unit)
    {
        if (_initializing)
        {
            return AdState.Initializing;
        }

        // A loaded ad can stop being available while it waits. Asking for the state then turns
        // Ready into NoAd, so this query can change the unit.
        if (unit.State == AdState.Ready && !sdk.IsReady(unit.Format, unit.Id))
        {
            unit.State = AdState.NoAd;
        }

        return unit.State;
    }

    private void Show(Unit unit, string placement)
    {
        if (StateOf(unit) == AdState.Ready)
        {
            sdk.Show(unit.Format, unit.Id, placement);
        }

        // The slot counts as spent whether or not an ad was shown, so a new load is needed before
        // the next show. A slot that was still loading also reads NoAd until its Loaded event
        // arrives.
        unit.State = AdState.NoAd;
    }

    private void SetShown(Unit view, bool shown)
    {
        if (view.Exists)
        {
            view.IsShown = shown;
            sdk.SetViewShown(view.Id, shown);
        }
    }

    private void OnAdEvent(AdEvent adEvent)
    {
        var unit = adEvent.Format switch
        {
            AdFormat.Interstitial => interstitial,
            AdFormat.Rewarded => rewarded,
            AdFormat.AppOpen => openAd,
            AdFormat.MRec => mrec,
            _ => banner,
        };
        // Revenue is reported for views and full-screen ads alike, but other events of views are
        // dropped. A RevenuePaid event without Info falls through to the full-screen switch, which
        // has no case for it.
        if (adEvent is { Kind: AdEventKind.RevenuePaid, Info: { } info })
        {
            ReportRevenue(unit, info);
        }
        else if (!unit.IsView)
        {
            OnFullScreenEvent(unit, adEvent);
        }
    }

    private void OnFullScreenEvent(Unit unit, AdEvent adEvent)
    {
        switch (adEvent.Kind)
        {
            case AdEventKind.Loaded:
                unit.State = AdState.Ready;
                if (unit == interstitial)
                {
                    Log.Info($"tq: interstitial loaded data: {adEvent.Info?.NetworkName}/{adEvent.Info?.CreativeId}");
                }

                break;
            case AdEventKind.LoadFailed:
                unit.State = AdState.AdFailed;
                break;
            case AdEventKind.Displayed or AdEventKind.DisplayFailed or AdEventKind.Hidden:
                // Only Displayed sets the flag; Hidden and DisplayFailed both clear it, so a
                // failed display does not leave an ad marked as active.
                _adActive = adEvent.Kind == AdEventKind.Displayed;
                break;
            case AdEventKind.RewardEarned:
                // With rewardAmount 1 the player gets 1 whatever the network says; with 0 and a
                // network amount of 5 the player gets 5. Clearing the callback afterwards keeps a
                // repeated event from paying twice.
                _rwdCallback?.Invoke(rewardAmount > 0 ? rewardAmount : adEvent.RewardAmount);
                _rwdCallback = null;
                break;
        }
    }

    /// <summary>The ad unit of one format: a full-screen slot with a state, or a view that is shown or hidden.</summary>
    private sealed class Unit(AdFormat format, string label)
    {
        public AdFormat Format => format;

        public string Label => label;

        public string Id { get; set; } = "";

        public AdState State { get; set; } = AdState.NoAd;

        public bool IsShown { get; set; }

        /// <summary>
        /// False until an id is assigned, which is how a format without an id is left out.
        /// </summary>
        public bool Exists => !string.IsNullOrEmpty(Id);

        public bool IsView => format is AdFormat.MRec or AdFormat.Banner;
    }
}
