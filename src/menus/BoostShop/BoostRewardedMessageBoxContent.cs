/*
 * Fills a message box panel with one boost's name and icon and raises an event on OK;
 * BoostShopMenu calls SetRewardedBoost on the panel that showing the box returns.
 */
using System;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using Tarnwick.Gameplay.Boosts;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Gui.Menus.BoostShop;

/// <summary>What the message box shows after a rewarded ad gave a free boost.</summary>
public sealed class BoostRewardedMessageBoxContent : MessageBoxPanel
{
    [Authored] public UiText BoostNameText = null!;
    [Authored] public UiImage BoostImage = null!;
    [Authored] public HvButton OkButton = null!;

    public event Action? OnOkClicked;

    public void SetRewardedBoost(CarBoost boost)
    {
        BoostNameText.Text = boost.Name;
        BoostImage.Sprite = boost.Icon;
    }

    protected override void OnWake()
    {
        base.OnWake();
        // OnOkClicked is read at the press, so handlers added after OnWake are called too.
        OkButton.Clicked.Listen(() => FireButtonEvent(() => OnOkClicked?.Invoke()));
    }
}
