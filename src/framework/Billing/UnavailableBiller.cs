namespace BrontalEngine.Billing.Integrations;

/// <summary>The adapter of a store whose library is not part of the build.</summary>
public abstract class UnavailableBiller : Biller
{
    public override bool IsSdkAvailable() => false;

    public override string? GetProductTitle(Product product) => null;

    public override decimal GetProductPrice(Product product) => 0;

    public override string GetProductPriceString(Product product) => "";

    public override void Initialize()
    {
    }

    public override void InitiatePurchase(Product product)
    {
    }

    public override void RestorePurchases()
    {
    }

    public override void ConsumePurchase(Product product)
    {
    }
}
