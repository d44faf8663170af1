using System;
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>
/// The one way to ads: interstitials behind a cooldown, rewarded ads, app-open ads, banner and MRec. All its times are real.
/// </summary>
public partial class AdService() : ServiceBase<AdSourceBase>(singleSource: true)
{
    /// <summary>Where the count of all full-screen ads is stored.</summary>
    public const string AdCountKey = "_zn_ad";

    /// <summary>What a reward callback gets when no ad was ready.</summary>
    public const int NoAdReady = -1;

    private const string RewardedCountKey = "_zn_rwdAd";
    private const float ShortestCooldown = 5;

    /// <summary>Seconds for which a requested ad may take to appear.</summary>
    private const float DisplayPatience = 5;

    private static AdService? _instance;

    /// <summary>Shown while a full-screen ad is up.</summary>
    [Authored] public SceneObject? overlayCanvas;

    /// <summary>Seconds between a full-screen ad and the next interstitial.</summary>
    [Authored] public float cooldown = 60;

    /// <summary>Whether milestones of the ad counts are reported.</summary>
    [Authored] public bool adBatchTracking = true;

    private AdSourceBase? _source;
    private float _cooldown;
    private AdMode _adMode;

    private bool _fullScreenAdPending;

    static AdService() => Statics.Track(typeof(AdService));

    public enum AdMode
    {
        Unknown,
        AdsLive,
        AdsOff,
        AdsTest,
        AdsRewardedOnly,
    }

    public enum AdDisplayPosition
    {
        TopLeft,
        TopCenter,
        TopRight,
        Centered,
        CenterLeft,
        CenterRight,
        BottomLeft,
        BottomCenter,
        BottomRight,
    }

    private static AdSourceBase? Source => _instance?._source;

    public static AdMode GetAdMode() => _instance?._GetAdMode() ?? AdMode.Unknown;

    /// <summary>Called before the preload, it also keeps the remote mode from applying.</summary>
    public static void OverrideAdMode(AdMode adMode) => _instance?._adMode = adMode;

    public static bool AreAdsEnabled() => GetAdMode() != AdMode.AdsOff;

    public static bool AreInterstitialAdsEnabled() =>
        GetAdMode() is not (AdMode.AdsOff or AdMode.AdsRewardedOnly) && PQ.AllowInterstitials();

    public static bool AreRewardedAdsEnabled() => AreAdsEnabled() && PQ.AllowRewarded();

    public static bool IsInterstitialAdReady(bool checkCooldown = true) =>
        !IsFullScreenAdActive() && AreInterstitialAdsEnabled() && !(checkCooldown && IsInCooldown())
            && Source?.GetInterstitialState() == AdState.Ready;

    public static bool IsRewardedAdReady() =>
        !IsFullScreenAdActive() && AreRewardedAdsEnabled() && Source?.GetRewardedState() == AdState.Ready;

    public static bool IsOpenAdReady() => Source?.GetOpenAdState() == AdState.Ready;

    public static bool IsFullScreenAdActive() => Source?.IsAdActive() ?? false;

    /// <summary>True from a request until the ad is seen on screen or given up on.</summary>
    public static bool IsFullScreenAdPending() => _instance?._fullScreenAdPending ?? false;

    public static bool IsFullScreenAdActiveOrPending() => IsFullScreenAdActive() || IsFullScreenAdPending();

    public static void ShowInterstitialAd(string placement)
    {
        if (IsInterstitialAdReady(checkCooldown: true))
        {
            _instance!._interstitialLoaded = false;
            _instance.Announce("interstitial", placement, isRewarded: false);
            _instance._ShowInterstitialAd(placement);
        }
    }

    /// <summary>
    /// <paramref name="reward"/> is called exactly once: with the amount earned, with 0 when the ad ends without a reward,
    /// or at once with <see cref="NoAdReady"/>.
    /// </summary>
    public static void ShowRewardedAd(Action<int>? reward, string placement)
    {
        if (IsRewardedAdReady())
        {
            _instance!.Announce("rewarded", placement, isRewarded: true);
            _instance._rewardedLoaded = false;
            _instance._ShowRewardedAd(reward, placement);
        }
        else
        {
            reward?.Invoke(NoAdReady);
        }
    }

    /// <summary>The cooldown does not hold an app-open ad back.</summary>
    public static void ShowOpenAd()
    {
        if (AreInterstitialAdsEnabled() && IsOpenAdReady())
        {
            _instance!.Announce("app_open", "app_open", isRewarded: false);
            _instance._ShowOpenAd();
        }
    }

    /// <summary>Starts the timer with the given seconds or, when those are not above 0, the configured ones.</summary>
    public static void StartCooldown(float overrideValue = -1) =>
        _instance?._cooldown = MathF.Max(overrideValue > 0 ? overrideValue : _instance.cooldown, ShortestCooldown);

    public static void ExtendCooldown(float tm) => _instance?._cooldown += tm;

    public static void ClearCooldown() => _instance?._cooldown = 0;

    public static bool IsInCooldown() => _instance?._cooldown > 0;

    /// <summary>Counts from the next start of the timer.</summary>
    public static void OverrideCooldownConfig(float cooldownConfig) => _instance?.cooldown = cooldownConfig;

    public static void ShowBanner()
    {
        if (PQ.AllowBanners())
        {
            _instance?._ShowBanner();
        }
    }

    public static void HideBanner() => _instance?._HideBanner();

    public static bool IsBannerShowing() => _instance?._IsBannerShowing() ?? false;

    public static void ShowMRec()
    {
        if (PQ.AllowBanners())
        {
            _instance?._ShowMRec();
        }
    }

    public static void HideMRec() => _instance?._HideMRec();

    public static bool IsMRecShowing() => _instance?._IsMRecShowing() ?? false;

    public override bool OnInitialize(ZarnCore core)
    {
        overlayCanvas?.Active = false;
        _source = GetTypedSource();
        if (_source is null)
        {
            Log.Warning("No Ad Source found");
            return false;
        }

        return true;
    }

    public override IEnumerator<Wait> OnLoadBeforeConsent(ZarnCore core)
    {
        if (_adMode == AdMode.Unknown && SettingsService.HasVariable(SettingsService.SYSVAR_AD_MODE))
        {
            _adMode = SettingsService.GetVariable(SettingsService.SYSVAR_AD_MODE, "live") switch
            {
                "live" => AdMode.AdsLive,
                "off" => AdMode.AdsOff,
                "rewarded" => AdMode.AdsRewardedOnly,
                "test" => AdMode.AdsTest,
                _ => AdMode.Unknown,
            };
        }

        return base.OnLoadBeforeConsent(core);
    }

    public override IEnumerator<Wait> OnLoadAfterConsent(ZarnCore core)
    {
        yield return Wait.For(base.OnLoadAfterConsent(core));
        cooldown = SettingsService.GetVariableFloat(SettingsService.SYSVAR_AD_COOLDOWN, cooldown);
        Run(_InitialLoad());
    }

    protected override void OnWake() => BecomeInstance(ref _instance);

    protected override void OnFrame()
    {
        if (_cooldown > 0)
        {
            _cooldown = MathF.Max(_cooldown - Clock.RealDelta, 0);
        }

        if (_source is { } source)
        {
            _ReloadLostAds(source);
        }
    }

    private static bool IsMilestone(int count) => count is >= 5 and <= 30 && count % 5 == 0;

    private AdMode _GetAdMode() => _adMode;

    private void _ShowBanner() => _source?.ShowBanner();

    private void _ShowMRec() => _source?.ShowMRec();

    private void _HideBanner() => _source?.HideBanner();

    private bool _IsBannerShowing() => _source?.IsBannerShowing() ?? false;

    private void _HideMRec() => _source?.HideMRec();

    private bool _IsMRecShowing() => _source?.IsMRecShowing() ?? false;

    private void _ShowInterstitialAd(string placement)
    {
        _source!.ShowInterstitial(placement);
        Run(_WaitForResume());
        Queue(pq_ad_interstitial, PQ_LoadInterstitial(), PQ.TaskPriority.Medium);
    }

    private void _ShowRewardedAd(Action<int>? reward, string placement)
    {
        _source!.ShowRewarded(Settle, placement);
        Run(_WaitForResume(onEnded: () => Settle(0)));
        Queue(pq_ad_rewarded, PQ_LoadRewarded(), PQ.TaskPriority.Medium);

        void Settle(int amount)
        {
            var waiting = reward;
            reward = null;
            waiting.RaiseGuarded(amount);
        }
    }

    private void _ShowOpenAd()
    {
        _source!.ShowOpenAd();
        Run(_WaitForResume());
    }

    /// <summary>An impression counts when it is requested, before the ad is on screen.</summary>
    private void Announce(string adType, string placement, bool isRewarded)
    {
        _fullScreenAdPending = true;
        AnalyticsService.TrackEvent("zn_ad_impression", new() { ["ad_type"] = adType, ["placement"] = placement });
        ProcessAdBatchTracking(isRewarded);
    }

    private void ProcessAdBatchTracking(bool isRewarded)
    {
        var ads = DssRt.CountUp(AdCountKey);
        var rewardedAds = isRewarded ? DssRt.CountUp(RewardedCountKey) : 0;
        DssRt.Save();
        AnalyticsService.RefreshUserStats();
        if (!adBatchTracking)
        {
            return;
        }

        if (IsMilestone(ads))
        {
            AnalyticsService.TrackEvent($"zn_ad{ads}");
        }

        if (AnalyticsService.RetentionDay <= 0 && (ads == 1 || IsMilestone(ads)))
        {
            AnalyticsService.TrackEvent(ads == 1 ? "zn_day0_ad" : $"zn_day0_ad{ads}");
        }

        if (IsMilestone(rewardedAds))
        {
            AnalyticsService.TrackEvent($"zn_rwdAd{rewardedAds}");
        }
    }

    /// <summary>Follows one ad from its request to its end, from which the cooldown runs in full.</summary>
    private IEnumerator<Wait> _WaitForResume(Action? onEnded = null)
    {
        StartCooldown();
        overlayCanvas?.Active = true;
        yield return Wait.EndOfFrame;
        for (var left = DisplayPatience; !IsFullScreenAdActive() && left > 0; left -= Clock.RealDelta)
        {
            yield return Wait.EndOfFrame;
        }

        _fullScreenAdPending = false;
        for (StartCooldown(); IsFullScreenAdActive(); StartCooldown())
        {
            yield return Wait.EndOfFrame;
        }

        overlayCanvas?.Active = false;
        onEnded?.Invoke();
    }
}
