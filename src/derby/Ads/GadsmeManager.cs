/*
 * Passes the game's calls on to an ad SDK and turns paid impressions into analytics records.
 * Waking stores this component as the shared instance and listens for consent; consent then starts
 * the SDK and subscribes to its impressions. The static methods reach the SDK through that
 * instance, and the audio ones also depend on a setting.
 */
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Zarn.Core;

namespace Tarnwick.Ads;

/// <summary>
/// Starts the in-game ad service once consent is settled, and reports its revenue. Without a manager the static calls do nothing.
/// </summary>
public sealed class GadsmeManager : Component
{
    [Authored] public IGadsmeSdk sdk = null!;

    private static GadsmeManager? _instance;

    /// <summary>
    /// The platform and source stay as set here; OnAdImpression overwrites the other five values
    /// before each report.
    /// </summary>
    private AdUserLevelData _adUserLevelData = new() { adPlatform = "MAX", adSource = "Gadsme" };

    static GadsmeManager() => Statics.Track(typeof(GadsmeManager));

    private static IGadsmeSdk? Sdk => _instance.OrNull()?.sdk;

    /// <summary>
    /// Null when the audioAds setting is off, so preloading, showing and hiding audio ads then do
    /// nothing.
    /// </summary>
    private static IGadsmeSdk? AudioSdk => CheckAudioAdsEnabled() ? Sdk : null;

    public static void EnableInteractions(bool enable) => Sdk?.EnableInteractions(enable);

    public static void SetActiveCamera(SceneCamera? camera) => Sdk?.SetCamera(camera);

    public static bool CheckAudioAdsEnabled() => SettingsService.GetVariableBool("audioAds", true);

    public static void PreloadAudioAd() => AudioSdk?.PreloadAudioAd();

    public static void ShowAudioAd() => AudioSdk?.StartAudioAd();

    public static void HideAudioAd() => AudioSdk?.StopAudioAd();

    public void OnConsent()
    {
        sdk.SetCamera(SceneCamera.Main);
        sdk.Init();
        sdk.ImpressionEvent += OnAdImpression;
    }

    public void OnAdImpression(GadsmeImpressionData impression)
    {
        // An impression that earned 0 or less is not reported.
        if (impression.netRevenue > 0)
        {
            (_adUserLevelData.adFormat, _adUserLevelData.adUnitName, _adUserLevelData.placement) =
                impression.adFormat.IsAudio ? ("AudioAd", "AudioAdUnit", "AudioAdPlacement") : ("InPlay", "InPlayUnit", "InPlayPlacement");
            (_adUserLevelData.currency, _adUserLevelData.amount) = (impression.currency, impression.netRevenue);
            AnalyticsService.AdUserLevelData(_adUserLevelData);
        }
    }

    protected override void OnWake()
    {
        SceneObject.KeepAlive();
        Find.First<ZarnCore>()?.onConsent.Listen(OnConsent);
        _instance = this;
    }
}
