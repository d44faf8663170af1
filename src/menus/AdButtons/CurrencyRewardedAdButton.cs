using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Ads;
using BrontalEngine.Ads.Rewards;
using Tarnwick.Management;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Tarnwick.Shop;

namespace Tarnwick.Gui.Components;

/// <summary>
/// Offers coins or diamonds for a rewarded ad, diamonds while the player has fewer than ten. It has no ad of its own to ask for, so
/// it stays hidden and its click does nothing; the reward it would pay is kept for the day it has one.
/// </summary>
public sealed class CurrencyRewardedAdButton : AdWatchingButton
{
    /// <summary>Below this many diamonds the button offers diamonds.</summary>
    private const int FewDiamonds = 10;

    [Authored] public Transform? ContentRoot;
    [Authored] public Transform? RootDiamonds;
    [Authored] public Transform? RootCoins;
    [Authored] public RewardAmountsInternal rewardAmounts = new();
    [Authored] public PulsateSettingsInternal pulsateSettings = new();

    private readonly List<CurrencyType> supportedCurrencyTypes = [];

    public CurrencyType CurrentCurrencyType { get; private set; }

    public IReadOnlyList<CurrencyType> SupportedCurrencyTypes => supportedCurrencyTypes;

    public bool IsVisible { get; private set; }

    public void UpdateSupportedCurrencyTypes()
    {
        supportedCurrencyTypes.Clear();
        if (RootCoins is not null)
        {
            supportedCurrencyTypes.Add(CurrencyType.Dollars);
        }

        if (RootDiamonds is not null)
        {
            supportedCurrencyTypes.Add(CurrencyType.VC);
        }
    }

    public override void UpdateUi()
    {
        UpdateSupportedCurrencyTypes();
        if (supportedCurrencyTypes.Count == 0)
        {
            Log.Write(LogLevel.Warning, "Rewarded ad button has no supported currencies.", this);
            SetVisible(false);
            return;
        }

        var preferred = PlayerProfile.Instance.VCAmount < FewDiamonds ? CurrencyType.VC : CurrencyType.Dollars;
        SetCurrencyType(supportedCurrencyTypes.Contains(preferred) ? preferred : Rng.Pick(supportedCurrencyTypes));
    }

    /// <summary>Hides the button too: without an ad to show, nothing shows it again.</summary>
    public void SetCurrencyType(CurrencyType currency)
    {
        CurrentCurrencyType = currency;
        RootCoins?.SceneObject.Active = false;
        RootDiamonds?.SceneObject.Active = false;
        SetVisible(false);
    }

    public void SetVisible(bool visible)
    {
        IsVisible = visible;
        GetRoot()?.SceneObject.Active = visible;
        ContentRoot?.SceneObject.Active = visible;
        Get<BoxCollider>()?.Enabled = visible;
        var (low, high) = (pulsateSettings.ScaleRange.X, pulsateSettings.ScaleRange.Y);
        Pulse(visible && pulsateSettings.Enable, pulsateSettings.TimePerWave, t => Transform.LocalScale = Vector3.One * float.Lerp(low, high, t));
    }

    public Transform? GetRoot() => CurrentCurrencyType == CurrencyType.VC ? RootDiamonds : RootCoins;

    /// <summary>The button has no placement of its own.</summary>
    public static AdShowParameters? GetAd() => null;

    /// <summary>Pays the offered amount in the offered currency, and says so.</summary>
    public void OnAdRewardedInternal(AdRewardDescriptor reward)
    {
        var amount = CurrentCurrencyType == CurrencyType.VC ? rewardAmounts.VcAmount : rewardAmounts.DollarAmount;
        if (amount <= 0)
        {
            return;
        }

        PlayerProfile.Instance.AddCurrency(new CurrencyAmount(CurrentCurrencyType, amount));
        TwMenuManager.ShowRewardReceived(CurrentCurrencyType, amount);
        PlayerProfile.Instance.Save();
    }

    protected override void HideForAd() => SetVisible(false);

    /// <summary>What one ad pays in each currency.</summary>
    public sealed class RewardAmountsInternal
    {
        [Authored] public int DollarAmount = 500;
        [Authored] public int VcAmount = 5;
    }

    /// <summary>How the button pulses while it shows.</summary>
    public sealed class PulsateSettingsInternal
    {
        [Authored] public bool Enable = true;

        /// <summary>The smallest and the largest scale.</summary>
        [Authored] public Vector2 ScaleRange = new(1, 1.1f);

        /// <summary>Seconds.</summary>
        [Authored] public float TimePerWave = 1;
    }
}
