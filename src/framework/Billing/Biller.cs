/*
 * Defines how a store talks to BillingManager. The manager subscribes to the events, calls
 * Initialize and later passes on purchases; a subclass answers by calling the protected methods,
 * which log where needed and raise the events. The initialization result is the shared state that
 * decides whether purchases are accepted.
 */
using System;
using Tarnwick.Platform;

namespace BrontalEngine.Billing;

public enum BillerInitializationResult
{
    /// <summary>Not started, or no report yet.</summary>
    None,
    Success,
    SuccessWithErrors,
    CriticalError,
}

public enum PurchaseFailureReason
{
    Unknown,
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
}

/// <summary>The adapter to one store. It reports through the protected steps, on the main thread.</summary>
public abstract class Biller : Component, IPlugin
{
    public event Action<Biller, BillerInitializationResult>? OnInitialized;

    public event Action<Product>? OnPurchaseCompleted;

    /// <summary>
    /// The product can be null, so handlers must cope with a failure that names none.
    /// </summary>
    public event Action<Product?, PurchaseFailureReason>? OnPurchaseFailed;

    public event Action<bool>? OnPurchasesRestored;

    public BillerInitializationResult InitializationResult { get; set; }

    /// <summary>
    /// True after a critical error as well: it says that a report came, not that the store works.
    /// </summary>
    public bool HasInitialized => InitializationResult != BillerInitializationResult.None;

    public bool InitializedSuccessfully =>
        InitializationResult is BillerInitializationResult.Success or BillerInitializationResult.SuccessWithErrors;

    public abstract void Initialize();

    public abstract bool IsSdkAvailable();

    /// <summary>
    /// BillingManager calls this only after a successful start-up. An exception thrown here makes
    /// its InitiatePurchase return false.
    /// </summary>
    public abstract void InitiatePurchase(Product product);

    public abstract string? GetProductTitle(Product product);

    public abstract decimal GetProductPrice(Product product);

    public abstract string GetProductPriceString(Product product);

    public abstract void RestorePurchases();

    public abstract void ConsumePurchase(Product product);

    public virtual string? GetAndroidManifestFileName() => null;

    public virtual string[]? GetScriptingDefineSymbols() => null;

    /// <summary>
    /// The result is stored before the event is raised, so listeners that query the biller see the
    /// new state. Reporting None logs a warning and leaves HasInitialized false.
    /// </summary>
    protected virtual void OnInitializedInternal(BillerInitializationResult result)
    {
        InitializationResult = result;
        switch (result)
        {
            case BillerInitializationResult.Success:
                break;
            case BillerInitializationResult.SuccessWithErrors:
                Log.Warning($"Biller \"{ObjectName}\" initialized with errors.");
                break;
            case BillerInitializationResult.CriticalError:
                Log.Error($"Failed to initialize biller \"{ObjectName}\".");
                break;
            default:
                Log.Warning($"Unknown biller initialization problem for biller \"{ObjectName}\".");
                break;
        }

        OnInitialized?.Invoke(this, result);
    }

    /// <summary>
    /// Each call makes BillingManager run the product's OnPurchased, so a subclass should report a
    /// purchase once.
    /// </summary>
    protected virtual void OnPurchaseCompletedInternal(Product product) => OnPurchaseCompleted?.Invoke(product);

    protected virtual void OnPurchaseFailedInternal(Product? product, PurchaseFailureReason reason) =>
        OnPurchaseFailed?.Invoke(product, reason);

    /// <summary>
    /// The event is raised for failure too, with false, so a waiting listener gets an answer either
    /// way.
    /// </summary>
    protected virtual void OnPurchasesRestoredInternal(bool wasSuccessful)
    {
        if (wasSuccessful)
        {
            Log.Info("Successfully restored purchases.");
        }
        else
        {
            Log.Error("Failed to restore purchases.");
        }

        OnPurchasesRestored?.Invoke(wasSuccessful);
    }
}
