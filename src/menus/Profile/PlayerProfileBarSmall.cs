using BrontalEngine.Core;
using BrontalEngine.Gui.Components;
using Tarnwick.Management;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;
using Tarnwick.Shop;

namespace Tarnwick.Gui.Menus;

/// <summary>A compact bar of level, coins and diamonds inside a menu's own layout. It follows the profile only while it is shown.</summary>
public sealed class PlayerProfileBarSmall : Component
{
    private const string NumberFormat = "{0:N0}";

    [Authored] public UiText LevelText = null!;
    [Authored] public UiText SoftCurrencyText = null!;
    [Authored] public UiText HardCurrencyText = null!;
    [Authored] public HvButton? ShopButton;

    /// <summary>Holds the shop button, hidden with it when there is no shop to go to.</summary>
    [Authored] public SceneObject? ShopButtonRoot;

    private PlayerProfile profile = null!;

    /// <summary>Billing alone is not enough: a scene without a shop menu would open nothing.</summary>
    private static bool HasShop => ShopManager.IsBillingEnabled && TwMenuManager.Instance?.ShopMenu is not null;

    protected override void OnWake()
    {
        profile = PlayerProfile.Instance;
        ShopButtonRoot?.Active = HasShop;
        ShopButton?.Clicked.Listen(OnShopButtonClicked);
    }

    protected override void OnEnabled()
    {
        profile.OnDollarsChanged += OnDollarsChanged;
        profile.OnVCChanged += OnGearsChanged;
        profile.OnLeveledUp += OnLeveledUp;
        LevelText.Text = Format(profile.Level);
        SoftCurrencyText.Text = Format(profile.Dollars);
        HardCurrencyText.Text = Format(profile.GetVCAmount());
    }

    protected override void OnDisabled()
    {
        if (BrontalCore.IsShuttingDown)
        {
            return;
        }

        profile.OnDollarsChanged -= OnDollarsChanged;
        profile.OnVCChanged -= OnGearsChanged;
        profile.OnLeveledUp -= OnLeveledUp;
    }

    private static string Format(int number) => string.Format(NumberFormat, number);

    private void OnDollarsChanged(int dollars) => SoftCurrencyText.Text = Format(dollars);

    private void OnGearsChanged(int diamonds) => HardCurrencyText.Text = Format(diamonds);

    private void OnLeveledUp(int oldLevel, int newLevel) => LevelText.Text = Format(newLevel);

    private void OnShopButtonClicked()
    {
        if (HasShop)
        {
            TwMenuManager.Instance!.ActivateShopMenu();
        }
    }
}
