/*
 * Starts a real-money purchase through the shop manager and reacts to its outcome. Buy only hands
 * the product over; completion, failure and cancellation each have an overridable callback. The
 * price text is looked up in billing by ID.
 */
using BrontalEngine.Billing;
using BrontalEngine.Gui.Menus;
using Tarnwick.Ads;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Shop.VirtualProducts;

/// <summary>Something that the store sells for real money.</summary>
public class VirtualProduct : Component
{
    /// <summary>The store's product id.</summary>
    [Authored] public string ID = "com.pellin.x.y";

    [Authored] public Sprite? SpriteTitle;
    [Authored] public bool RemovesAds;

    /// <summary>Whether the last purchase of this product was the one that removed the ads.</summary>
    public bool RemovedAds { get; private set; }

    public string Price => GetPrice();

    public virtual void Buy()
    {
        if (ShopManager.Instance is { } shop)
        {
            shop.Purchase(this);
        }
        else
        {
            Log.Warning($"Could not purchase VirtualProduct with ID \"{ID}\" because Pellin could not be found.");
        }
    }

    public virtual void OnPurchaseCompleted()
    {
        // Read before the next line sets the flag: a first purchase with RemovesAds gives true, a
        // repeat gives false because AdsRemoved is already true.
        RemovedAds = RemovesAds && !TwAdManager.Instance.AdsRemoved;
        TwAdManager.Instance.AdsRemoved |= RemovesAds;
    }

    public virtual void OnPurchaseFailed() => MessageBox.Show("Purchase failed.", MessageBoxOptions.Ok);

    public virtual void OnPurchaseCancelled() => MessageBox.Show("Purchase cancelled.", MessageBoxOptions.Ok);

    /// <summary>
    /// An ID that billing does not find gives "N/A", as does a product without a price text.
    /// </summary>
    public virtual string GetPrice() => BillingManager.Instance.GetProduct(ID)?.PriceString ?? "N/A";
}
