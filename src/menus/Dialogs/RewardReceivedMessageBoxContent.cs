/*
 * Shows one amount in one currency, set by the caller through SetRewardedAmount, and closes on OK;
 * the panel only displays the amount and adds nothing to the player's profile.
 */
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Shop;
using Tarnwick.Shop.Gui;

namespace Tarnwick.Gui.Menus.Dialogs;

/// <summary>Shows what a reward brought.</summary>
public sealed class RewardReceivedMessageBoxContent : MessageBoxPanel
{
    [Authored] public CurrencyBox CurrencyBox = null!;
    [Authored] public HvButton ButtonOK = null!;

    public void SetRewardedAmount(CurrencyType currency, int amount) => CurrencyBox.SetAmount(amount, currency);

    protected override void OnWake()
    {
        base.OnWake();
        ButtonOK.Clicked.Listen(Close);
    }
}
