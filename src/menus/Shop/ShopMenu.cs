using BrontalEngine.Billing;
using BrontalEngine.Core;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Shop;
using Tarnwick.Shop.VirtualProducts;
using FrameworkBox = BrontalEngine.Gui.Menus.MessageBox;

namespace Tarnwick.Gui.Menus.Shop;

/// <summary>The store: currency packs and the removal of ads, each with its store price and a Buy that goes to the store.</summary>
public sealed class ShopMenu : Menu, IShopMenu
{
    [Authored] public Button ButtonBack = null!;
    [Authored] public Transform BoxesRoot = null!;

    private ShopProductBox[]? boxes;

    public ShopProductBox[] Boxes => CacheBoxes();

    public ShopProductBox[] CacheBoxes() => boxes ??= [.. BoxesRoot.AllInChildren<ShopProductBox>(includeInactive: true)];

    public void UpdateBoxes()
    {
        foreach (var box in CacheBoxes())
        {
            box.Refresh();
        }
    }

    /// <summary>While a purchase is under way neither the GUI nor the back key can leave the store.</summary>
    public void SetUserControlEnabled(bool enabled)
    {
        GuiManager.Instance?.Enabled = enabled;
        (SupportsBackButton, UseBackToClose) = (enabled, enabled);
    }

    /// <summary>A store that has not delivered its products cannot sell anything, so the shop closes again.</summary>
    public override void OnStacked()
    {
        base.OnStacked();
        if (ShopManager.Instance.VirtualProductDatabase?.Products is not { Count: > 0 } products)
        {
            return;
        }

        if (BillingManager.Instance.GetProduct(products[0].ID) is not { PriceString.Length: > 0 })
        {
            FrameworkBox.Show("Error", "Could not load store products.\nPlease try again later.", MessageBoxOptions.Ok)?.OnClosed += Close;
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        ButtonBack.OnClicked += _ => Close();
        foreach (var box in CacheBoxes())
        {
            box.OnBuyClicked += OnButtonBuyClicked;
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        UpdateBoxes();
        ShopManager.Instance?.OnInAppPurchaseCompleted += OnInAppPurchaseCompleted;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (!BrontalCore.IsShuttingDown)
        {
            ShopManager.Instance?.OnInAppPurchaseCompleted -= OnInAppPurchaseCompleted;
        }
    }

    private void OnInAppPurchaseCompleted(VirtualProduct product)
    {
        if (SceneObject.IsLive)
        {
            UpdateBoxes();
        }
    }

    private static void OnButtonBuyClicked(ShopProductBox box) => box.VirtualProduct?.Buy();
}
