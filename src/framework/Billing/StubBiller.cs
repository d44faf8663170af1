/*
 * Reports itself as available, yet answers initialization with a critical error and a purchase
 * with a failure, so a caller waiting for either outcome gets one, which the inherited empty
 * methods would not give.
 */
using Tarnwick.Platform;

namespace BrontalEngine.Billing.Integrations;

/// <summary>Answers for the products when no store is available, and sells nothing.</summary>
public sealed class StubBiller : UnavailableBiller
{
    public override bool IsSdkAvailable() => true;

    public override string GetProductTitle(Product product) => "";

    public override void Initialize()
    {
        Log.Warning("Tried to initialize the stub biller.");
        OnInitializedInternal(BillerInitializationResult.CriticalError);
    }

    public override void InitiatePurchase(Product product) =>
        OnPurchaseFailedInternal(product, PurchaseFailureReason.PurchasingUnavailable);
}
