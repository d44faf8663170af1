/*
 * Turns a completed real-money purchase into money in the player's profile. ShopManager calls
 * OnPurchaseCompleted, which grants both amounts, saves the profile and then shows the player what
 * was added.
 */
using BrontalEngine.Gui.Menus;
using BrontalEngine.Tools.Extensions;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Shop.Gui;

namespace Tarnwick.Shop.VirtualProducts;

/// <summary>A pack of coins, diamonds or both.</summary>
public sealed class CurrencyProduct : VirtualProduct
{
    /// <summary>Shows the diamonds.</summary>
    [Authored] public CurrencyPlate? CurrencyPlate;

    [Authored] public int DollarAmount;
    [Authored] public int VCAmount;

    public override void OnPurchaseCompleted()
    {
        base.OnPurchaseCompleted();
        Grant(CurrencyType.Dollars, DollarAmount);
        Grant(CurrencyType.VC, VCAmount);
        // One flush after both grants, so coins and diamonds reach the disk together.
        PlayerProfile.Instance.Save();
        Log.Info($"Added {DollarAmount:N0} coins and {VCAmount:N0} diamonds.");

        var shop = ShopManager.Instance;
        var goods = Line(DollarAmount, shop.CoinsColor, shop.CoinsNamePlural) + Line(VCAmount, shop.VCColor, shop.VCNamePlural);
        MessageBox.Show($"Purchase completed!\n\n{goods}{(RemovedAds ? "+Removed ads!" : "")}", MessageBoxOptions.Ok);
    }

    protected override void OnWake() => CurrencyPlate?.SetAmount(VCAmount);

    /// <summary>
    /// An amount of 0 is skipped, so a pack without diamonds raises no change event for them.
    /// </summary>
    private static void Grant(CurrencyType currency, int amount)
    {
        if (amount > 0)
        {
            PlayerProfile.Instance.AddCurrency(new CurrencyAmount(currency, amount));
        }
    }

    /// <summary>
    /// Empty for 0, so a pack of coins alone shows one line.
    /// </summary>
    private static string Line(int amount, Color color, string name) =>
        amount == 0 ? "" : $"Added {amount:N0} <color=\"{color.ToHex()}\">{name}</color>\n";
}
