using System.Globalization;
using BrontalEngine.Gui.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Shop;

namespace Tarnwick.Gui.Menus.Garage.Components;

/// <summary>A product's two prices, in coins and in diamonds, each with the button that pays it; a price of 0 is left out.</summary>
public sealed class PriceBox : Component
{
    [Authored] public PriceBoxEntry BoxCoins = new();
    [Authored] public PriceBoxEntry BoxVC = new();

    public void SetProduct(ShopProduct product)
    {
        Fill(BoxCoins, product.PriceDollars);
        Fill(BoxVC, product.PriceVC);
    }

    private static void Fill(PriceBoxEntry entry, int price)
    {
        entry.Root?.SceneObject.Active = price > 0;
        entry.TextMesh?.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>One price with its button.</summary>
    public sealed class PriceBoxEntry
    {
        [Authored] public Transform? Root;
        [Authored] public WorldText? TextMesh;
        [Authored] public Button? Button;
    }
}
