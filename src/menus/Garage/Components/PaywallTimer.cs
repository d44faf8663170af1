/*
 * Counts down the installation of one purchased upgrade and passes on two moments to its
 * listeners: the time running out and a click on the skip button. SetUpgrade ties the timer to its
 * purchase, group and button; until then UpdateText finds no purchase and returns. After that each
 * frame rewrites the remaining time, until the end has been reported once.
 */
using System;
using BrontalEngine.Gui.Components;
using Tarnwick.Management.CarManagement.Upgrading;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Shop;

namespace Tarnwick.Gui.Menus.Garage.Components;

/// <summary>The countdown of one upgrade that is being installed, with the button that finishes it at once for diamonds.</summary>
public sealed class PaywallTimer : Component
{
    [Authored] public WorldText TextTimeLeft = null!;
    [Authored] public Button ButtonAvertPaywall = null!;
    [Authored] public SpriteVisual? IconRenderer;

    /// <summary>Shows what skipping costs; optional.</summary>
    [Authored] public WorldText? TextSkipPrice;

    private bool reached;

    public event Action<PaywallTimer>? OnTimeReached;

    public event Action<PaywallTimer>? OnFastBuyClicked;

    public Button? UpgradeButton { get; private set; }

    public PurchaseInformation? PurchaseInformation { get; private set; }

    public UpgradeGroup? UpgradeGroup { get; private set; }

    public CarUpgrade? Upgrade => PurchaseInformation?.Product as CarUpgrade;

    public static string GetTimeString(TimeSpan span) => BuyBox.GetTimeString(span);

    public static string GetTimeString(CarUpgrade upgrade) => GetTimeString(upgrade.PaywallSettings.InstallationDuration.ToTimeSpan());

    public void SetUpgrade(PurchaseInformation purchase, UpgradeGroup group, Button upgradeButton)
    {
        (PurchaseInformation, UpgradeGroup, UpgradeButton) = (purchase, group, upgradeButton);
        // Each call adds the handler again, so a timer is meant to be set up once; a second call
        // would raise OnFastBuyClicked twice per click.
        ButtonAvertPaywall.OnClicked += OnButtonAvertPaywallClicked;
        IconRenderer?.Sprite = Upgrade?.Icon;
        TextSkipPrice?.Text = $"{purchase.Product.PaywallSettings.SkipPriceVC}";
        UpdateText();
    }

    protected override void OnFrame() => UpdateText();

    private void UpdateText()
    {
        if (reached || PurchaseInformation is not { } purchase)
        {
            return;
        }

        var left = purchase.GetTimeTillAvailable();
        TextTimeLeft.Text = GetTimeString(left < TimeSpan.Zero ? TimeSpan.Zero : left);
        // Without a listener the end stays unreported and is tried again next frame, so a late
        // subscriber still hears of it. The flag is set before the call so that a handler leading
        // back here returns at the guard.
        if (left <= TimeSpan.Zero && OnTimeReached is not null)
        {
            reached = true;
            OnTimeReached(this);
        }
    }

    private void OnButtonAvertPaywallClicked(GuiComponent sender) => OnFastBuyClicked?.Invoke(this);
}
