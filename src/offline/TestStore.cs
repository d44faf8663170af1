using BrontalEngine.Billing;

namespace Tarnwick.Offline;

/// <summary>A store that takes no money: every purchase completes at once, and its prices say so.</summary>
public sealed class TestStore : Biller
{
    private readonly Journal journal = new("test-store");

    public override bool IsSdkAvailable() => true;

    public override void Initialize() => OnInitializedInternal(BillerInitializationResult.Success);

    public override string GetProductTitle(Product product) => product.ObjectName;

    public override decimal GetProductPrice(Product product) => (decimal)product.ReferencePrice;

    public override string GetProductPriceString(Product product) => $"${product.ReferencePrice:0.00} (test)";

    public override void InitiatePurchase(Product product)
    {
        journal.Write("purchase", product.Id, new() { ["price"] = GetProductPrice(product) });
        OnPurchaseCompletedInternal(product);
    }

    public override void ConsumePurchase(Product product) => journal.Write("consume", product.Id);

    /// <summary>The store keeps no purchases of its own, so there is never anything to bring back.</summary>
    public override void RestorePurchases()
    {
        journal.Write("restore");
        OnPurchasesRestoredInternal(wasSuccessful: true);
    }
}
