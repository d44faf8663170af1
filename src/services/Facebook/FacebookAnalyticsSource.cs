/*
 * Passes two of the game's tracked events and its ad revenue on to the social platform through the
 * FacebookWrapper that the attribution source uses too. InitializeAfterConsent obtains that
 * wrapper and starts it, so nothing reaches the platform before consent. What arrives before the
 * wrapper reports ready is dropped, not queued.
 */
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>
/// Forwards ad impressions and the engagement goal as the social platform's standard events, and ad revenue as purchases.
/// </summary>
public class FacebookAnalyticsSource : AnalyticsSourceBase
{
    [Authored] public IFacebookSdk sdk = null!;
    [Authored] public bool trackAdRevenue = true;
    [Authored] public bool trackFullPageAdsOnly = true;

    private FacebookWrapper? _facebook;

    public override bool IsReady() => _facebook?.IsReady() ?? false;

    public override IEnumerator<Wait> InitializeAfterConsent()
    {
        yield return Wait.NextFrame;
        _facebook = FacebookWrapper.FindOrCreate(sdk);
        _facebook.Init();
    }

    public override void TrackEvent(string eventName, Dictionary<string, object?>? parameters)
    {
        var standardName = eventName switch
        {
            "zn_ad_impression" => "fb_mobile_content_view",
            "zn_engagementGoal" => "fb_mobile_achievement_unlocked",
            _ => null,
        };
        if (standardName is not null && IsReady())
        {
            // A missing dictionary or key gives "", while a title that is present but null or not
            // a string gives "unknown content".
            var contentId = parameters?.TryGetValue("funnel_step_title", out var title) == true ? title as string ?? "unknown content" : "";
            _facebook!.TrackEvent(standardName, new() { ["fb_content_id"] = contentId });
        }
    }

    public override void AdUserLevelData(AdUserLevelData data)
    {
        // A null format does not count as full page. With trackFullPageAdsOnly on, "Rewarded" is
        // reported and "banner" is not; with it off, both are.
        var isFullPage = data.adFormat?.ToLowerInvariant() is "interstitial" or "rewarded" or "app open";
        if (IsReady() && trackAdRevenue && (isFullPage || !trackFullPageAdsOnly))
        {
            _facebook!.TrackRevenue((float)data.amount, data.currency);
        }
    }
}
