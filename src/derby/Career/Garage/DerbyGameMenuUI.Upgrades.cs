/*
 * Sells the car's four upgrades for a free upgrade or a rewarded ad. A press goes to
 * RequestUpgrade, which hides the buttons and settles the payment; Claim then grants the upgrade
 * and WaitForUpgrades offers the buttons again. All steps work on the car that SpawnCurrentCar put
 * in _car.
 */
using System;
using System.Collections.Generic;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Platform;
using Zarn.Core;
using Zarn.UI;

namespace Skarvel.Gameplay.Career;

public sealed partial class DerbyGameMenuUI
{
    /// <summary>The style of a button whose upgrade is paid for with a rewarded ad.</summary>
    public const string AdStyle = "ad";

    private const float SecondsBetweenUpgrades = 1.2f;

    [Authored] public ViziroButton buttonUpgradeEngine = null!;
    [Authored] public ViziroButton buttonUpgradeArmor = null!;
    [Authored] public ViziroButton buttonUpgradeHandling = null!;
    [Authored] public ViziroButton buttonUpgradeBrakes = null!;

    /// <summary>
    /// The last state asked for, so that SpawnCurrentCar can work out the buttons anew for another
    /// car without offering them too early.
    /// </summary>
    private bool offersUpgrades;

    public event Action<DerbyCar>? OnUpgradeCar;

    private static bool HasFreeUpgrade => SkarvelCarUpgradeSystem.GetFreeUpgradeCount() > 0;

    /// <summary>Shows the buttons of the upgrades that the car can still take, or hides all four.</summary>
    public void EnableUpgradesRewarded(bool on)
    {
        offersUpgrades = on;
        Offer(buttonUpgradeEngine, SkarvelCarUpgradeSystem.CanEngineUpgrade);
        Offer(buttonUpgradeArmor, SkarvelCarUpgradeSystem.CanArmorUpgrade);
        Offer(buttonUpgradeHandling, SkarvelCarUpgradeSystem.CanHandlingUpgrade);
        Offer(buttonUpgradeBrakes, SkarvelCarUpgradeSystem.CanBrakesUpgrade);

        void Offer(ViziroButton button, Func<DerbyCar, int> levelsLeft)
        {
            // The order matters: levelsLeft is asked only while the buttons are offered and a car
            // is there.
            button.SceneObject.Active = on && _car is not null && levelsLeft(_car) > 0;
            if (on)
            {
                button.EnableStyle(AdStyle, !HasFreeUpgrade);
            }
        }
    }

    public void OnEngineUpgrade() => RequestUpgrade("engine", SkarvelCarUpgradeSystem.UpgradeEngine);

    public void OnArmorUpgrade() => RequestUpgrade("armor", SkarvelCarUpgradeSystem.UpgradeArmor);

    public void OnHandlingUpgrade() => RequestUpgrade("handling", SkarvelCarUpgradeSystem.UpgradeHandling);

    public void OnBrakesUpgrade() => RequestUpgrade("brakes", SkarvelCarUpgradeSystem.UpgradeBrakes);

    private void RequestUpgrade(string item, Func<DerbyCar, int, int> upgrade)
    {
        // Hidden before the payment starts, so that a second press cannot ask for another upgrade
        // while this one is pending.
        EnableUpgradesRewarded(false);
        if (HasFreeUpgrade)
        {
            Settle(1, "free");
        }
        else
        {
            // Only an amount above zero counts as a reward. With zero, nothing is tracked or
            // granted, but Claim still runs to bring the buttons back.
            AdService.ShowRewardedAd(amount => Settle(amount, "ad"), $"upgrade_{item}");
        }

        void Settle(int amount, string currency)
        {
            if (amount > 0)
            {
                AnalyticsService.TrackEvent("car_upgrade", new() { ["item"] = item, ["purchaseCurrency"] = currency });
            }

            if (SceneObject.IsLive)
            {
                Run(Claim(amount, upgrade));
            }
            else if (amount > 0)
            {
                // The garage was left while the ad played: the reward is still the player's, with no screen to show it on.
                Grant(upgrade);
            }
        }
    }

    private IEnumerator<Wait> Claim(int amount, Func<DerbyCar, int, int> upgrade)
    {
        if (amount > 0)
        {
            // The grant makes the upgrade bars blink, which would go unseen behind the ad.
            yield return Wait.While(AdService.IsFullScreenAdActive);
            Grant(upgrade);
        }

        yield return Wait.Seconds(SecondsBetweenUpgrades);
        yield return Wait.For(WaitForUpgrades());
    }

    private void Grant(Func<DerbyCar, int, int> upgrade)
    {
        // One upgrade is granted however large the reward was. The car is there because a button
        // shows only with a car on the spot.
        upgrade(_car!, 1);
        OnUpgradeCar?.Invoke(_car!);
    }

    private IEnumerator<Wait> WaitForUpgrades()
    {
        EnableUpgradesRewarded(false);
        // Without a free upgrade a press needs an ad, so the buttons stay hidden until one is
        // ready.
        if (!HasFreeUpgrade)
        {
            yield return Wait.Until(AdService.IsRewardedAdReady);
        }

        EnableUpgradesRewarded(true);
    }
}
