/*
 * Turns one table of packs into two sets of entries: the billing product with its price, and the
 * virtual product with what the player receives. Register writes both for each pack and gives them
 * the same Id, which is what links a purchase to its goods. Database later collects the virtual
 * products from their folder.
 */
using BrontalEngine.Billing;
using BrontalEngine.Tools;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Shop.VirtualProducts;

namespace Tarnwick.Content.Economy;

/// <summary>What the test store sells. Each pack is a product of the store and, under the same id, what it gives in the game.</summary>
internal static class StorePacks
{
    private const string Folder = "Shop/Packs";

    private static readonly Pack[] Packs =
    [
        new("coins_small", "Pocket of coins", Icon.Coin, Price: 0.99f, Coins: 5000),
        new("coins_large", "Barrel of coins", Icon.Coin, Price: 4.99f, Coins: 30_000),
        new("diamonds_small", "Pouch of diamonds", Icon.Diamond, Price: 0.99f, Diamonds: 100),
        new("diamonds_large", "Crate of diamonds", Icon.Diamond, Price: 4.99f, Diamonds: 600),
        new("bundle", "Champion's bundle", Icon.Gift, Price: 9.99f, Coins: 40_000, Diamonds: 800, RemovesAds: true),
        new("remove_ads", "No more ads", Icon.Video, Price: 2.99f, RemovesAds: true),
    ];

    public static VirtualProductDatabase Database => new() { Products = [.. Library.LoadAll<VirtualProduct>(Folder)] };

    public static void Register(Catalogue catalogue)
    {
        foreach (var pack in Packs)
        {
            // Both entries are filed under the title, so titles must be unique, and renaming a
            // pack moves its paths but leaves its Id as it was.
            var path = ResourcesManager.GetPath($"{BillingManager.ProductsResourcePath}/{pack.Title}", isGamePath: true);
            catalogue.Asset<Product>(path, product =>
            {
                (product.id, product.ReferencePrice, product.Icon) = (pack.Id, pack.Price, Icons.Of(pack.Icon));
                // Currency is used up and can be bought again, so coins_small is consumable;
                // remove_ads gives no currency and is bought once.
                product.Type = pack.HasCurrency ? ProductType.Consumable : ProductType.NonConsumable;
            });
            catalogue.Template($"{Folder}/{pack.Title}", root =>
            {
                // The type follows the same test as above, so a pack without currency has no
                // amounts to set.
                var product = pack.HasCurrency
                    ? root.Add<CurrencyProduct>(goods => (goods.DollarAmount, goods.VCAmount) = (pack.Coins, pack.Diamonds))
                    : root.Add<VirtualProduct>();
                (product.ID, product.RemovesAds, product.SpriteTitle) = (pack.Id, pack.RemovesAds, Icons.Large(pack.Icon));
            });
        }
    }

    private sealed record Pack(string Key, string Title, Icon Icon, float Price, int Coins = 0, int Diamonds = 0, bool RemovesAds = false)
    {
        public string Id => $"com.tarnwick.derby.{Key}";

        /// <summary>
        /// One amount above zero is enough, as an amount left out of the table counts as 0.
        /// </summary>
        public bool HasCurrency => Coins + Diamonds > 0;
    }
}
