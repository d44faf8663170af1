using Skarvel.Gameplay.Career;
using Tarnwick.Platform;
using Zarn.Core;

namespace Tarnwick.Ads;

/// <summary>
/// Gives each match end one ad at most: an interstitial when the player leaves the result, or else an audio ad while it shows.
/// </summary>
public static class SkarvelAds
{
    /// <summary>An audio ad was chosen for this match end.</summary>
    private static bool _blockInterstitial;

    static SkarvelAds() => Statics.Track(typeof(SkarvelAds));

    private static bool CanShowInterstitial => AdsStarted() && !AdService.IsInCooldown() && AdService.IsInterstitialAdReady();

    public static bool AdsStarted() => DerbyGameFlowManager.GetLevelsCompleted(true) >= SettingsService.GetVariableInt("game_ad_start", 2);

    public static void ShowEndLevelAd()
    {
        _blockInterstitial |= !CanShowInterstitial;
        if (_blockInterstitial)
        {
            ShowAudioAd();
        }
    }

    /// <summary>Whether an interstitial was shown.</summary>
    public static bool ShowEndLevelContinueAd() => ShowInterstitial("level_end");

    /// <summary>Whether an interstitial was shown.</summary>
    public static bool ShowEndLevelRetryAd() => ShowInterstitial("level_retry");

    public static void ShowAudioAd() => GadsmeManager.ShowAudioAd();

    /// <summary>Changing the car's looks costs no ad.</summary>
    public static void ShowSwapPropAd()
    {
    }

    private static bool ShowInterstitial(string placement)
    {
        var show = !_blockInterstitial && CanShowInterstitial;
        _blockInterstitial = false;
        if (show)
        {
            AdService.ShowInterstitialAd(placement);
        }

        return show;
    }
}
