/*
 * Sells products to owners, which are plain string IDs, and follows the installation timers.
 * Purchase charges the profile, and PurchaseNoCharge creates the record, which writes itself to
 * the preferences. Cache files new and loaded records under owner and product, and puts those with
 * a running timer on activePaywalls. OnFrame checks that list at intervals and announces the
 * timers that have ended.
 */
using System.Collections.Generic;
using BrontalEngine.Core;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Shop.Gui;

namespace Tarnwick.Shop;

/// <summary>Sells products for the two currencies, keeps a record for each owner and product, and ends installation timers.</summary>
public partial class ShopManager : Manager<ShopManager>
{
    [Authored] public ShopProductDatabase? ProductDatabase;
    [Authored] public List<Currency> Currencies = [];

    /// <summary>Templates, one for each currency.</summary>
    [Authored] public List<CurrencyPlate> CurrencyPlates = [];

    /// <summary>Seconds of game time between two looks at the running timers.</summary>
    [Authored] public float PaywallTrackingInterval = 1;

    private readonly Dictionary<string, ShopProduct> productsByID = [];
    private readonly Dictionary<string, OwnerPurchaseHistory> ownerPurchaseHistoryByID = [];
    private readonly Dictionary<CurrencyType, Currency> currenciesByType = [];
    private readonly Dictionary<CurrencyType, CurrencyPlate> currencyPlatesByCurrencyType = [];
    /// <summary>
    /// The cached records whose timer has not yet been seen to end. Cache adds to it; TrackPaywalls
    /// and UndoPurchasesForOwner remove from it.
    /// </summary>
    private readonly List<PurchaseInformation> activePaywalls = [];
    private float currentTrackingTime;

    public delegate void PaywallEventHandler(PurchaseInformation purchase);

    /// <summary>An installation has ended, by running out or by being paid off.</summary>
    public event PaywallEventHandler? OnPaywallRemoved;

    public override bool IsPersistentManager => true;

    /// <summary>
    /// Product "engine" of owner "car1" gives "car1:engine", so the same product can be bought
    /// separately for each owner.
    /// </summary>
    public static string GetFullProductID(ShopProduct product, string ownerId) => $"{ownerId}:{product.ID}";

    public static string GetPlayerPrefsPurchaseInfoKey(ShopProduct product, string ownerId) =>
        $"SHOP_PURCHASEINFO_{GetFullProductID(product, ownerId)}";

    public bool HasProduct(string id) => productsByID.ContainsKey(id);

    public ShopProduct? GetProductByID(string id) => productsByID.GetValueOrDefault(id);

    /// <summary>
    /// Throws when no Currency of that type was loaded, unlike GetCurrencyPlate, which returns
    /// null.
    /// </summary>
    public Currency GetCurrencyInfo(CurrencyType currency) => currenciesByType[currency];

    public string GetCurrencyName(CurrencyType currency) => GetCurrencyInfo(currency).Name;

    public string GetCurrencyNamePlural(CurrencyType currency) => GetCurrencyInfo(currency).NamePlural;

    public CurrencyPlate? GetCurrencyPlate(CurrencyType currency) => currencyPlatesByCurrencyType.GetValueOrDefault(currency);

    public bool CanPlayerAfford(ShopProduct product, CurrencyType currency) =>
        PlayerProfile.Instance.CanAfford(product.GetPrice(currency), currency);

    /// <summary>False, and nothing changes, when the player cannot pay. The charge and the record reach the disk together.</summary>
    public bool Purchase(ShopProduct product, string ownerId, CurrencyType currency)
    {
        if (!CanPlayerAfford(product, currency))
        {
            return false;
        }

        // Charge and record only change the preferences; the Save below flushes both, so neither
        // is on disk without the other.
        PlayerProfile.Instance.DeductCurrency(product.GetPrice(currency), currency);
        PurchaseNoCharge(product, ownerId);
        PlayerProfile.Instance.Save();
        return true;
    }

    /// <summary>
    /// Setting PaywallAverted matters even when it is false, because its setter is what writes the
    /// new record to the preferences. Nothing is flushed here, so the caller has to do that.
    /// </summary>
    public PurchaseInformation PurchaseNoCharge(ShopProduct product, string ownerId, bool avertPaywall = false) =>
        Cache(new PurchaseInformation(product, ownerId) { PaywallAverted = avertPaywall });

    /// <summary>
    /// Asks memory first and then only whether the key exists, without loading the record.
    /// </summary>
    public bool IsPurchased(ShopProduct product, string ownerId) =>
        GetCachedPurchaseInformation(product, ownerId) is not null || Preferences.Has(GetPlayerPrefsPurchaseInfoKey(product, ownerId));

    /// <summary>Bought and, where that takes time, installed.</summary>
    public bool IsAvailable(ShopProduct product, string ownerId) =>
        GetPurchaseInformation(product, ownerId) is { } purchase && (!purchase.HasPaywall || purchase.IsAvailable());

    /// <summary>
    /// The first lookup of a stored purchase loads and caches it, which also starts tracking its
    /// timer if that is still open. Later lookups return the same object.
    /// </summary>
    public PurchaseInformation? GetPurchaseInformation(ShopProduct product, string ownerId) =>
        GetCachedPurchaseInformation(product, ownerId)
        ?? (IsPurchased(product, ownerId) ? Cache(PurchaseInformation.LoadFromPlayerPrefs(product, ownerId)) : null);

    /// <summary>
    /// Looks in memory alone, so null does not mean that the product was never bought.
    /// </summary>
    public PurchaseInformation? GetCachedPurchaseInformation(ShopProduct product, string ownerId) =>
        ownerPurchaseHistoryByID.GetValueOrDefault(ownerId)?.GetPurchaseInformation(product);

    public void UndoPurchasesForOwner(string ownerId)
    {
        if (ownerPurchaseHistoryByID.Remove(ownerId, out var history))
        {
            Platform.Log.Info($"Undoing purchases for owner ID {ownerId}...");
            history.UndoPurchases();
            // A record left on the list would write its deleted keys again when its timer ran out.
            // OnPaywallRemoved is not raised for these.
            activePaywalls.RemoveAll(purchase => purchase.OwnerID == ownerId);
        }
    }

    protected override void AwakeManager()
    {
        LoadCurrencies();
        if (ProductDatabase is null)
        {
            Platform.Log.Warning("No ShopProductDatabase provided. Please provide one.");
        }

        ProductDatabase?.Products.ForEach(product => productsByID[product.ID] = product);
        CurrencyPlates.ForEach(RegisterPlate);
        OpenStore();
    }

    protected override void OnFrame()
    {
        currentTrackingTime += Clock.Delta;
        if (currentTrackingTime >= PaywallTrackingInterval)
        {
            // Starts again from 0 and drops the excess: with an interval of 1 and frames of 0.4, a
            // check comes at 1.2. This delays only the notice, as each record measures its end by
            // the real-time clock.
            currentTrackingTime = 0;
            TrackPaywalls();
        }
    }

    protected virtual void LoadCurrencies() => Currencies.ForEach(currency => currenciesByType[currency.CurrencyType] = currency);

    private void RegisterPlate(CurrencyPlate plate)
    {
        // A second plate for a currency is reported, yet still replaces the first.
        if (currencyPlatesByCurrencyType.ContainsKey(plate.CurrencyType))
        {
            Platform.Log.Warning(
                $"CurrencyPlate \"{plate.ObjectName}\" has the same CurrencyType (\"{plate.CurrencyType}\") "
                + "as a previously registered CurrencyPlate.");
        }

        currencyPlatesByCurrencyType[plate.CurrencyType] = plate;
    }

    private PurchaseInformation Cache(PurchaseInformation purchase)
    {
        if (!ownerPurchaseHistoryByID.TryGetValue(purchase.OwnerID, out var history))
        {
            ownerPurchaseHistoryByID[purchase.OwnerID] = history = new OwnerPurchaseHistory(purchase.OwnerID);
        }

        // A replaced record that stayed tracked would save itself over the new one when it expired.
        activePaywalls.Remove(history.GetPurchaseInformation(purchase.Product)!);
        // Must follow the removal above, which finds the old record through the history; after
        // this line it would find the new one.
        history.SavePurchaseInformation(purchase);
        // A timer that ran out while the game was closed still counts as active here if its flag
        // was not stored, and the next check ends it.
        if (purchase.HasActivePaywall)
        {
            activePaywalls.Add(purchase);
        }

        return purchase;
    }

    private void TrackPaywalls()
    {
        // Handlers may buy or undo, so the pass walks a snapshot and skips what has left the list.
        using var snapshot = Scratch<PurchaseInformation>.Rent();
        snapshot.Items.AddRange(activePaywalls);
        foreach (var purchase in snapshot.Items)
        {
            if (activePaywalls.Contains(purchase))
            {
                purchase.UpdatePaywallTimer();
            }

            // Catches timers that ended just now and those paid off since the last check. Remove
            // succeeds once for each entry, so the event is not repeated, and a purchase undone by
            // a handler during the pass raises none.
            if (!purchase.HasActivePaywall && activePaywalls.Remove(purchase))
            {
                OnPaywallRemoved?.Invoke(purchase);
            }
        }
    }
}
