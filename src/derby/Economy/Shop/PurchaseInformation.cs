using System;
using System.Globalization;
using Tarnwick.Platform;

namespace Tarnwick.Shop;

/// <summary>
/// The record that an owner has bought a product, with its installation timer. Two clocks run it: the wall clock decides when
/// the product is available, and the real-time clock decides when the shop ends the timer, so a system clock moved while the game
/// runs changes the first and not the second. Times are kept in UTC.
/// </summary>
public sealed class PurchaseInformation
{
    private const string KeyPurchaseDate = "PURCHASEDATE";
    private const string KeyPaywallAverted = "PAYWALLAVERTED";
    private const string KeyPaywallExpired = "PAYWALLEXPIRED";

    private readonly string key;
    private bool paywallAverted;
    private bool paywallExpired;

    public PurchaseInformation(ShopProduct product, string ownerId)
    {
        (Product, OwnerID) = (product, ownerId);
        key = ShopManager.GetPlayerPrefsPurchaseInfoKey(product, ownerId);
        PurchaseDate = Now;
    }

    public delegate void PaywallEventHandler(PurchaseInformation purchase);

    public event PaywallEventHandler? OnPaywallExpired;

    public ShopProduct Product { get; }

    public string OwnerID { get; }

    /// <summary>UTC. Clearing it leaves the timer running as it was.</summary>
    public DateTime? PurchaseDate
    {
        get;
        set
        {
            field = value;
            TimeAvailable = value + InstallationDuration ?? TimeAvailable;
            TargetPaywallTime = Clock.RealTime + (TimeAvailable - Now).TotalSeconds;
        }
    }

    /// <summary>UTC: the wall-clock time from which the product counts.</summary>
    public DateTime TimeAvailable { get; private set; }

    /// <summary>The real time at which the shop ends the timer.</summary>
    public double TargetPaywallTime { get; private set; }

    /// <summary>The installation was finished early, by paying.</summary>
    public bool PaywallAverted { get => paywallAverted; set => SetPaywallAverted(value); }

    /// <summary>The installation time has run out.</summary>
    public bool PaywallExpired { get => paywallExpired; set => SetPaywallExpired(value); }

    public bool HasPaywall => Product.HasPaywall;

    public bool HasActivePaywall => HasPaywall && !paywallAverted && !paywallExpired;

    private static DateTime Now => Clock.UtcNow;

    private TimeSpan InstallationDuration => Product.PaywallSettings.InstallationDuration.ToTimeSpan();

    public static PurchaseInformation LoadFromPlayerPrefs(ShopProduct product, string ownerId)
    {
        var purchase = new PurchaseInformation(product, ownerId);
        purchase.Load();
        return purchase;
    }

    public string GetPlayerPrefsKey(string suffix) => $"{key}_{suffix}";

    /// <summary>By the wall clock; negative once that time has passed.</summary>
    public TimeSpan GetTimeTillAvailable() => TimeAvailable - Now;

    public TimeSpan GetTimeSincePurchase() => Now - PurchaseDate ?? TimeSpan.Zero;

    public bool IsAvailable() => paywallAverted || paywallExpired || GetTimeTillAvailable() <= TimeSpan.Zero;

    public void SetPaywallAverted(bool averted)
    {
        paywallAverted = averted;
        Save();
    }

    public void SetPaywallExpired(bool expired)
    {
        paywallExpired = expired;
        Save();
        if (expired)
        {
            OnPaywallExpired?.Invoke(this);
        }

        Log.Info($"Paywall expired for {Product.Name}");
    }

    public void UpdatePaywallTimer()
    {
        if (!paywallAverted && !paywallExpired && Clock.RealTime > TargetPaywallTime)
        {
            PaywallExpired = true;
        }
    }

    /// <summary>Writes the preferences without flushing them.</summary>
    public void Save()
    {
        Preferences.Set(GetPlayerPrefsKey(KeyPaywallAverted), paywallAverted ? 1 : 0);
        Preferences.Set(GetPlayerPrefsKey(KeyPaywallExpired), paywallExpired ? 1 : 0);
        Preferences.Set(key, 1);
        if (PurchaseDate is { } date)
        {
            var utc = DateTime.SpecifyKind(date, DateTimeKind.Utc);
            Preferences.Set(GetPlayerPrefsKey(KeyPurchaseDate), utc.ToString("o", CultureInfo.InvariantCulture));
        }
        else
        {
            Log.Warning($"Unable to save purchase date for product with ID \"{Product.ID}\" because it has not been set.");
        }
    }

    public void Load()
    {
        if (!Preferences.Has(key))
        {
            Log.Warning($"PurchaseInformation tried to load but no purchase info could be found for product with ID \"{Product.ID}\".");
            return;
        }

        var (date, wasLocal) = Preferences.Has(GetPlayerPrefsKey(KeyPurchaseDate)) ? ReadPurchaseDate() : (null, false);
        PurchaseDate = date;
        paywallAverted = Preferences.GetInt(GetPlayerPrefsKey(KeyPaywallAverted)) == 1;
        paywallExpired = Preferences.GetInt(GetPlayerPrefsKey(KeyPaywallExpired)) == 1;

        // A clock set back while the game was closed puts the purchase ahead of now. Counting from now, and keeping that, means the
        // wait never grows beyond the whole installation time, however often the game starts before the clock is right again.
        var isAhead = PurchaseDate > Now;
        if (isAhead)
        {
            Log.Info($"Purchase date of \"{Product.ID}\" lies ahead of the clock; its installation counts from now.");
            PurchaseDate = Now;
        }

        // A local time is written back in UTC at once, before a move to another zone could read it otherwise.
        if (isAhead || wasLocal)
        {
            Save();
        }
    }

    public void UndoPurchase()
    {
        Preferences.Remove(key);
        Array.ForEach([KeyPurchaseDate, KeyPaywallAverted, KeyPaywallExpired], suffix => Preferences.Remove(GetPlayerPrefsKey(suffix)));
    }

    /// <summary>
    /// Reads a UTC date, or a date without a zone as older saves wrote it: local time, read in the player's zone (WasLocal). A local
    /// time that summer time skips or repeats reads with the zone's standard offset.
    /// </summary>
    private (DateTime? Date, bool WasLocal) ReadPurchaseDate()
    {
        var text = Preferences.GetText(GetPlayerPrefsKey(KeyPurchaseDate));
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var date)
            && date.Kind is var kind
            && (kind == DateTimeKind.Utc || TryLocalToUtc(date, out date))
            && date <= DateTime.MaxValue - InstallationDuration)
        {
            return (date, kind != DateTimeKind.Utc);
        }

        Log.Warning($"Unable to read purchase date for product with ID \"{Product.ID}\".");
        return (null, false);
    }

    private static bool TryLocalToUtc(DateTime local, out DateTime utc)
    {
        var offset = Clock.TimeZone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified));
        var ticks = local.Ticks - offset.Ticks;
        var inRange = ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks;
        utc = inRange ? new DateTime(ticks, DateTimeKind.Utc) : default;
        return inRange;
    }
}
