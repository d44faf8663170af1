using System;
using System.Numerics;
using BrontalEngine.Ads;
using BrontalEngine.Ads.Placements;
using BrontalEngine.Ads.Rewards;
using Tarnwick.Management.Tutorials;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Gui.Components;

/// <summary>
/// A button that offers a reward for a rewarded ad. It shows itself, pulsing, only while an ad of its placement could be shown and
/// no guided tutorial runs; the ad's reward raises <see cref="OnRewarded"/>.
/// </summary>
public sealed class RewardedAdButton : AdWatchingButton
{
    /// <summary>Shown and hidden with the button.</summary>
    [Authored] public SceneObject? Root;

    [Authored] public Vector3 MinPulsateScale = Vector3.One;
    [Authored] public Vector3 MaxPulsateScale = new(1.2f);
    [Authored] public InterstitialAdPlacement? AdPlacement;

    /// <summary>What the placement is for, as the ad network hears it.</summary>
    [Authored] public string PlacementValue = "get_free_boost";

    private bool hasInitialized;

    static RewardedAdButton() => Statics.Track(typeof(RewardedAdButton));

    public event Action? OnRewarded;

    /// <summary>Set while the guided tutorial runs, which holds every rewarded-ad button back.</summary>
    public static bool IsTutorialInProgress => TutorialManager.IsTutorialInProgress;

    public bool IsActive { get; private set; }

    public override void UpdateUi()
    {
        if (!hasInitialized)
        {
            return;
        }

        if (AdPlacement is null)
        {
            SetActive(false);
            return;
        }

        var command = AdManager.Instance?.BuildShowCommand(new AdShowParameters(AdPlacement, AdRestrictionMask.None));
        SetActive(command is { IsValid: true } && !IsTutorialInProgress);
    }

    /// <summary>A new pulse replaces the running one.</summary>
    public void SetActive(bool active)
    {
        IsActive = active;
        Root?.Active = active;
        Get<BoxCollider>()?.Enabled = active;
        Transform.LocalScale = MinPulsateScale;
        Pulse(active, 1, t => Transform.LocalScale = Vector3.Lerp(MinPulsateScale, MaxPulsateScale, t));
    }

    public void ShowAd()
    {
        if (AdPlacement is null)
        {
            return;
        }

        var parameters = new AdShowParameters(AdPlacement, AdRestrictionMask.None);
        parameters.OnRewarded += OnAdRewardedInternal;
        parameters.SetParameter(AdShowParameters.PlacementValueKey, PlacementValue);
        AdManager.Instance?.ShowAd(parameters);
    }

    public override void Click()
    {
        base.Click();
        ShowAd();
    }

    protected override void StartComponent()
    {
        base.StartComponent();
        hasInitialized = true;
        MinPulsateScale = Transform.LocalScale;
        UpdateUi();
    }

    protected override void HideForAd() => SetActive(false);

    private void OnAdRewardedInternal(AdRewardDescriptor reward)
    {
        try
        {
            OnRewarded?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
