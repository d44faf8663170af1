using System;
using BrontalEngine.Core.Building;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace BrontalEngine.Billing;

public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>A product's id in the store of one platform.</summary>
public sealed record ProductPlatformId(BuildPlatform Platform, string Id);

/// <summary>Something that the store sells. Its title and price come from the current biller, and are empty without one.</summary>
public class Product : Asset
{
    /// <summary>The store id on every platform that has none of its own.</summary>
    [Authored] public string id = "";
    [Authored] public ProductPlatformId[] PlatformSpecificIds = [];
    [Authored] public Sprite? Icon;
    [Authored] public float ReferencePrice;

    [Authored] public ProductType Type { get; set; }

    public string Id => GetId();

    public bool IsManaged => Type is ProductType.NonConsumable or ProductType.Subscription;

    public string Title => GetTitle();

    public decimal Price => GetPrice();

    public string PriceString => GetPriceString();

    public bool UseTestingValues => false;

    public string GetId() => Array.Find(PlatformSpecificIds, entry => entry.Platform == BuildInfo.Instance.Platform)?.Id ?? id;

    public string GetTitle() => GetBiller()?.GetProductTitle(this) ?? "";

    public decimal GetPrice() => GetBiller()?.GetProductPrice(this) ?? 0;

    public string GetPriceString() => GetBiller()?.GetProductPriceString(this) ?? "";

    public Biller? GetBiller() => BillingManager.Instance?.Biller;

    /// <summary>Where a kind of product grants its content; the preferences are saved afterwards.</summary>
    public virtual void OnPurchased()
    {
    }
}
