/*
 * Puts a price on show and turns the Yes and No buttons into two events; the caller sets the price
 * with Configure and learns the answer from OnYesClicked or OnNoClicked.
 */
using System;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Shop;
using Tarnwick.Shop.Gui;

namespace Tarnwick.Gui.Menus.Dialogs;

/// <summary>Asks the player to confirm a purchase, and shows its price.</summary>
public sealed class BuyConfirmationMessageBoxContent : MessageBoxPanel
{
    [Authored] public CurrencyBox CurrencyBox = null!;
    [Authored] public HvButton YesButton = null!;
    [Authored] public HvButton NoButton = null!;

    public event Action? OnYesClicked;

    public event Action? OnNoClicked;

    public void Configure(CurrencyType currency, int price) => CurrencyBox.SetAmount(price, currency);

    protected override void OnWake()
    {
        base.OnWake();
        // The event is read at the press, so handlers attached after OnWake still count.
        YesButton.Clicked.Listen(() => FireButtonEvent(OnYesClicked));
        NoButton.Clicked.Listen(() => FireButtonEvent(OnNoClicked));
    }
}
