using System;
using System.Numerics;
using BrontalEngine.Gui.Components;
using Tarnwick.Ads;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Shop.VirtualProducts;

namespace Tarnwick.Gui.Menus.Shop;

/// <summary>One product of the store: its title, its price and, for the removal of ads, a marker while ads still show.</summary>
public sealed class ShopProductBox : Component
{
    [Authored] public SpriteVisual SpriteRendererBackground = null!;
    [Authored] public SpriteVisual? SpriteRendererTitle;
    [Authored] public SpriteVisual? SpriteRendererRemoveAds;
    [Authored] public Button ButtonBuy = null!;
    [Authored] public WorldText TextPrice = null!;

    /// <summary>What the pack gives, in words; optional.</summary>
    [Authored] public WorldText? TextContents;

    [Authored] public Transform ContentRoot = null!;
    [Authored] public VirtualProduct? Product;

    public event Action<ShopProductBox>? OnBuyClicked;

    public VirtualProduct? VirtualProduct { get => Product; set => SetVirtualProduct(value); }

    public Bounds Bounds => SpriteRendererBackground.Bounds;

    public void SetVirtualProduct(VirtualProduct? product)
    {
        if (product is null)
        {
            return;
        }

        var copy = product.CreateCopy(ContentRoot);
        copy.Transform.SetLocalPose(product.Transform.LocalPosition, Quaternion.Identity);
        copy.Transform.LocalScale = Vector3.One;
        SpriteRendererTitle?.Sprite = copy.SpriteTitle;
        SpriteRendererRemoveAds?.SceneObject.Active = copy.RemovesAds;
        TextPrice.Text = copy.Price;
        TextContents?.Text = ContentsOf(copy);
        Product = product;
        Refresh();
    }

    public void Refresh() =>
        SpriteRendererRemoveAds?.SceneObject.Active = Product is { RemovesAds: true } && TwAdManager.Instance?.AdsRemoved != true;

    protected override void OnWake() => ButtonBuy.OnClicked += _ => OnBuyClicked?.Invoke(this);

    protected override void OnFirstFrame() => SetVirtualProduct(Product);

    /// <summary>The removal of ads has its own marker, so the words name it only where it is all that a product gives.</summary>
    private static string ContentsOf(VirtualProduct product) => product switch
    {
        CurrencyProduct { DollarAmount: > 0, VCAmount: > 0 } both => $"{both.DollarAmount:N0} coins, {both.VCAmount:N0} diamonds",
        CurrencyProduct { DollarAmount: > 0 } coins => $"{coins.DollarAmount:N0} coins",
        CurrencyProduct { VCAmount: > 0 } diamonds => $"{diamonds.VCAmount:N0} diamonds",
        { RemovesAds: true } => "No more ads",
        _ => "",
    };
}
