/*
 * Carries a real-money purchase from request to answer. Purchase locks the interface and passes
 * the product's ID to BillingManager; the answer arrives in one of two handlers, which use
 * TakeAnswer to unlock the interface and find the product again by that ID. OpenStore, called at
 * the end of AwakeManager, fills the ID table and attaches the handlers.
 */
using System.Collections.Generic;
using BrontalEngine.Billing;
using BrontalEngine.Gui;
using Tarnwick.Platform;
using Tarnwick.Shop.VirtualProducts;

namespace Tarnwick.Shop;

// The products that cost real money. The interface takes no input between the request and the store's answer.
public partial class ShopManager
{
    [Authored] public VirtualProductDatabase? VirtualProductDatabase;
    [Authored] public string VCName = "diamond";
    [Authored] public string VCNamePlural = "diamonds";
    [Authored] public Color VCColor = Color.Hex(0x6579F5);
    [Authored] public string CoinsName = "coin";
    [Authored] public string CoinsNamePlural = "coins";
    [Authored] public Color CoinsColor = Color.Hex(0xFFEB04);

    private readonly Dictionary<string, VirtualProduct> virtualProductsByID = [];

    public delegate void InAppPurchaseEventHandler(VirtualProduct product);

    public event InAppPurchaseEventHandler? OnInAppPurchaseCompleted;

    public event InAppPurchaseEventHandler? OnInAppPurchaseFailed;

    public static bool IsBillingEnabled => BillingManager.Instance.IsBillingEnabled;

    public static void SetUserControlEnabled(bool enabled)
    {
        GuiManager.Instance.Enabled = enabled;
        Find.First<IShopMenu>()?.SetUserControlEnabled(enabled);
    }

    public VirtualProduct? GetVirtualProduct(string purchaseId) => virtualProductsByID.GetValueOrDefault(purchaseId);

    public void Purchase(VirtualProduct product)
    {
        // Locked before the request, so that an answer arriving within the call still unlocks
        // last.
        SetUserControlEnabled(false);
        // False means the request was not started, so the lock is lifted and the failure reported
        // here.
        if (!BillingManager.Instance.InitiatePurchase(product.ID))
        {
            SetUserControlEnabled(true);
            Fail(product);
        }
    }

    private void OpenStore()
    {
        // Of two products with the same ID the later one stays. Without a database the table is
        // empty, and answers end in TakeAnswer's warning.
        VirtualProductDatabase?.Products.ForEach(product => virtualProductsByID[product.ID] = product);
        BillingManager.OnPurchaseCompleted += Pellin_OnPurchaseCompleted;
        BillingManager.OnPurchaseFailed += Pellin_OnPurchaseFailed;
    }

    private void Pellin_OnPurchaseCompleted(Product answer)
    {
        if (TakeAnswer(answer, "completed") is { } product)
        {
            // The product handles its purchase first, so listeners to the event find a currency
            // pack already granted.
            product.OnPurchaseCompleted();
            OnInAppPurchaseCompleted?.Invoke(product);
        }
    }

    private void Pellin_OnPurchaseFailed(Product? answer, PurchaseFailureReason reason)
    {
        if (TakeAnswer(answer, "failed") is { } product)
        {
            Fail(product);
        }
    }

    private VirtualProduct? TakeAnswer(Product? answer, string outcome)
    {
        // Unlocks before the lookup, so a null answer or an unknown ID still gives control back to
        // the player.
        SetUserControlEnabled(true);
        var product = answer is null ? null : GetVirtualProduct(answer.Id);
        if (product is null)
        {
            Platform.Log.Warning($"Purchase {outcome} but no VirtualProduct with purchase ID \"{answer?.Id}\" could be found.");
        }

        return product;
    }

    private void Fail(VirtualProduct product)
    {
        product.OnPurchaseFailed();
        OnInAppPurchaseFailed?.Invoke(product);
    }
}
