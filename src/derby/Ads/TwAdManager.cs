using System;
using System.Collections.Generic;
using System.Globalization;
using BrontalEngine.Ads;
using BrontalEngine.Ads.Placements;
using BrontalEngine.Debugging;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Menus;
using BrontalEngine.RC;
using Tarnwick.Platform;

namespace Tarnwick.Ads;

/// <summary>The game's ad policy: which ad goes with which moment, the ads-removed flag, and hiding the interface for a request.</summary>
public sealed class TwAdManager : AdManager
{
    private const string KeyAdsRemoved = "ADS_REMOVED";
    private const string KeyUiHideTime = "pn_uihidetime";
    private const string CooldownSetting = "zn_ad_cooldown";

    /// <summary>Real seconds past its time after which a hiding is ended by force.</summary>
    private const float WatchdogGrace = 1;

    [Authored] public AdPlacementsInternal TwAdPlacements;

    private static bool hasSkippedFirstMainMenuAd;

    /// <summary>Real seconds, so that a hiding also ends in a paused game. 0 or less switches it off.</summary>
    private float uiHideTime = 0.5f;

    private float uiHideStopTime;
    private Routine? hideUiRoutine;
    private bool isHidingUi;

    static TwAdManager() => Statics.Track(typeof(TwAdManager));

    public delegate void AdRemovalUpdateHandler(bool areAdsRemoved);

    public static event AdRemovalUpdateHandler? OnAdRemovalUpdated;

    public static new TwAdManager Instance => (TwAdManager)AdManager.Instance;

    public bool CrossPromotionsEnabled { get; set; }

    public bool AdsEnabledForPlatform { get; set; }

    public bool AdsRemoved { get => Preferences.GetInt(KeyAdsRemoved) == 1; set => SetAdsRemoved(value); }

    public bool AdsEnabled => AdsEnabledForPlatform && !AdsRemoved;

    public void SetAdsRemoved(bool removed)
    {
        if (removed != AdsRemoved)
        {
            Preferences.Set(KeyAdsRemoved, removed ? 1 : 0);
            Preferences.Save();
            OnAdRemovalUpdated?.Invoke(removed);
        }
    }

    /// <summary>The first call of a run shows nothing.</summary>
    public void ShowMainMenuAd()
    {
        if (hasSkippedFirstMainMenuAd)
        {
            ShowOverHiddenUi(TwAdPlacements.Main, "main_menu");
        }

        hasSkippedFirstMainMenuAd = true;
    }

    public void ShowGameOverAd() => ShowOverHiddenUi(TwAdPlacements.Main, "game_over");

    /// <summary><paramref name="onFinished"/> runs when the ad has closed, or at once when there is none.</summary>
    public void ShowEndlessModeAd(Action onFinished) => ShowOverHiddenUi(TwAdPlacements.Main, "endless_wave_end", onFinished);

    public void ShowGamePauseAd() => ShowOverHiddenUi(TwAdPlacements.AppOpenAd, "game_paused");

    /// <summary>The player asked for it, so neither ad removal nor any interval applies.</summary>
    public void ShowMoreGames()
    {
        if (CrossPromotionsEnabled)
        {
            ShowAd(new AdShowParameters(TwAdPlacements.MoreGames, AdRestrictionMask.None));
        }
    }

    /// <summary>Takes the least time between two ads from the remote settings.</summary>
    public void OnFetchGlobalInterval()
    {
        var text = RemoteConfigManager.Instance?.GetStringParameterValue(CooldownSetting) ?? "";
        HvDebug.Log(Lc, $"{CooldownSetting}: (string)\t{text}");
        if (ParseSeconds(text) is not { } interval)
        {
            HvDebug.LogWarning(Lc, $"The remote setting \"{CooldownSetting}\" is not a number. Keeping the current interval.");
            return;
        }

        HvDebug.Log(Lc, $"{CooldownSetting}: (float)\t{interval}");
        AdShowModule.GlobalRestrictions.IntervalSettings = new AdIntervalSettings(HasInterval: true, interval);
    }

    /// <summary>Hides the interface for a fixed time from now, whether or not an ad follows.</summary>
    public void HideUiForAd()
    {
        if (uiHideTime > 0)
        {
            hideUiRoutine?.Stop();
            hideUiRoutine = Run(UpdateHideUi(uiHideTime));
        }
    }

    protected override void AwakeManager()
    {
        InitializeSettings();
        base.AwakeManager();
    }

    protected override bool GetAreAdsEnabled() => AdsEnabled;

    protected override void OnFrame()
    {
        if (isHidingUi && Clock.RealTime > uiHideStopTime + WatchdogGrace)
        {
            Platform.Log.Warning("The UI-hiding coroutine didn't respond. Activating UI...");
            SetUiEnabled(true);
            hideUiRoutine?.Stop();
        }
    }

    private static float? ParseSeconds(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds) ? seconds : null;

    private void InitializeSettings()
    {
        CrossPromotionsEnabled = AdsEnabledForPlatform = true;
        if (Preferences.Has(KeyUiHideTime))
        {
            uiHideTime = ParseSeconds(Preferences.GetText(KeyUiHideTime)) ?? 0;
        }
    }

    private void ShowOverHiddenUi(InterstitialAdPlacement? placement, string placementValue, Action? onFinished = null)
    {
        HideUiForAd();
        var parameters = new AdShowParameters(placement, AdRestrictionMask.All);
        parameters.SetParameter(AdShowParameters.PlacementValueKey, placementValue);
        parameters.OnFinished += onFinished;
        ShowAd(parameters);
    }

    private IEnumerator<Wait> UpdateHideUi(float duration)
    {
        uiHideStopTime = Clock.RealTime + duration;
        SetUiEnabled(false);
        yield return Wait.RealSeconds(duration);
        SetUiEnabled(true);
    }

    private void SetUiEnabled(bool isEnabled)
    {
        GuiManager.Instance.Enabled = GuiManager.Instance.IsGuiEnabled = isEnabled;
        MenuManager.Instance?.Enabled = isEnabled;
        isHidingUi = !isEnabled;
    }

    public readonly record struct AdPlacementsInternal(
        InterstitialAdPlacement? Main,
        InterstitialAdPlacement? Rewarded,
        InterstitialAdPlacement? MoreGames,
        InterstitialAdPlacement? AppOpenAd,
        InterstitialAdPlacement? AdvertyAd);
}
