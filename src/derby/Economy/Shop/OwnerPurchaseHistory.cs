/*
 * Holds the latest record for each product of one owner, so that ShopManager need not read the
 * preferences again.
 */
using System.Collections.Generic;

namespace Tarnwick.Shop;

/// <summary>The purchase records of one owner that were made or looked up in this run.</summary>
public sealed class OwnerPurchaseHistory(string ownerId)
{
    public string OwnerID { get; } = ownerId;

    public Dictionary<ShopProduct, PurchaseInformation> History { get; } = [];

    public void SavePurchaseInformation(PurchaseInformation purchase) => History[purchase.Product] = purchase;

    public PurchaseInformation? GetPurchaseInformation(ShopProduct product) => History.GetValueOrDefault(product);

    public bool HasPurchaseInformation(ShopProduct product) => History.ContainsKey(product);

    public void UndoPurchases()
    {
        // Each record deletes its own preference keys, so this must come before the clearing,
        // which would leave nothing to walk.
        foreach (var purchase in History.Values)
        {
            purchase.UndoPurchase();
        }

        History.Clear();
    }
}
