/*
 * Runs in-app purchases between the game and one store. On waking it loads the products, then
 * copies the available billers, subscribes to them and starts the first. InitiatePurchase raises
 * the pre-purchase event and hands the product to the store, whose later report comes back through
 * CompletePurchase or FailPurchase to the static events. Those steps run inside Attempt, which
 * turns exceptions into log entries.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using BrontalEngine.Billing.Integrations;
using BrontalEngine.Core;
using BrontalEngine.Debugging;
using BrontalEngine.Tools;
using Tarnwick.Platform;

namespace BrontalEngine.Billing;

/// <summary>Loads the products, starts the first available store adapter and turns its reports into events.</summary>
public class BillingManager : Manager<BillingManager>
{
    public const string BillersResourcePath = "Billers";
    public const string ProductsResourcePath = "Products";

    public static readonly LogCategory Lc = new("billing", "Billing", null, Verbosity.Detailed);

    [Authored] public bool IsDebuggingEnabled;

    private readonly List<Biller> billers = [];
    private readonly List<Product> products = [];
    /// <summary>
    /// Serves GetProduct. It can hold fewer products than the list, since products with the same ID
    /// share one entry.
    /// </summary>
    private readonly Dictionary<string, Product> productsById = [];

    static BillingManager() => Statics.Track(typeof(BillingManager));

    /// <summary>
    /// Raised before the store is contacted. A handler that throws cancels the purchase.
    /// </summary>
    public static event Action<Product>? OnPrePurchase;

    /// <summary>May be raised inside <see cref="InitiatePurchase(Product)"/>.</summary>
    public static event Action<Product>? OnPurchaseCompleted;

    public static event Action<Product?, PurchaseFailureReason>? OnPurchaseFailed;

    public static event Action<Product>? OnPurchaseRefunded;

    public static event Action<bool>? OnPurchasesRestored;

    public override bool IsPersistentManager => true;

    /// <summary>The adapter in use, the stub when none is available, or null when billing is off.</summary>
    public Biller? Biller { get; private set; }

    /// <summary>The available adapters, of which only the first is started.</summary>
    public IReadOnlyList<Biller> Billers => billers;

    public IReadOnlyList<Product> Products => products;

    public bool IsBillingEnabled => BrontalCore.BuildInfo.UseBilling;

    /// <summary>
    /// Asks Store and not Biller, so the stub never counts as an initialized store.
    /// </summary>
    public bool HasBillerInitialized => Store is { HasInitialized: true };

    public bool HasBillerInitializedSuccessfully => Store is { InitializedSuccessfully: true };

    /// <summary>
    /// Tests for a store and a platform only, not for whether the store has finished starting.
    /// </summary>
    public bool CanRestorePurchases => Store is not null && (OperatingSystem.IsIOS() || OperatingSystem.IsMacOS());

    /// <summary>The adapter in use, unless it is the stub.</summary>
    private Biller? Store => billers.FirstOrDefault();

    public static void SetInputEnabled(bool enableInput)
    {
    }

    public Product? GetProduct(string id) => productsById.GetValueOrDefault(id);

    /// <inheritdoc cref="InitiatePurchase(Product)"/>
    public bool InitiatePurchase(string productId) => GetProduct(productId) is { } product && InitiatePurchase(product);

    /// <summary>True when the purchase has started, so that a completed or a failed event follows. After false none does.</summary>
    public bool InitiatePurchase(Product? product)
    {
        if (product is null)
        {
            BoDebug.LogError("Could not initiate purchase because the provided product is null.");
            return false;
        }

        // A store that has not reported yet fails this test too, so purchases are refused until
        // start-up succeeds.
        if (Store is not { InitializedSuccessfully: true } store)
        {
            var reason = Store is null ? "there's no biller. " : "the biller did not initialize successfully.";
            BoDebug.LogError($"Could not initiate purchase of product \"{product.Id}\" because {reason}");
            return false;
        }

        // The second step runs only if the first succeeds. An exception in either one is logged
        // and makes the result false.
        return Attempt("executing the pre-purchase event", () =>
            {
                OnPrePurchaseInternal(product);
                OnPrePurchase?.Invoke(product);
            })
            && Attempt("starting the purchase", () => store.InitiatePurchase(product));
    }

    /// <summary>
    /// Without a store this does nothing and logs nothing; with one on another platform it warns.
    /// </summary>
    public void RestorePurchases()
    {
        if (CanRestorePurchases)
        {
            Store?.RestorePurchases();
        }
        else if (Store is not null)
        {
            BoDebug.LogWarning("Purchase restoring not supported on this platform.");
        }
    }

    public void ConsumePurchase(Product product)
    {
        if (Store is not { } store)
        {
            return;
        }

        // Other product types are refused before the store is reached.
        if (product.Type != ProductType.Consumable)
        {
            BoDebug.LogWarning(
                $"Can't consume purchase of product \"{product.Id}\" because the producttype ({product.Type}) is not consumable.");
            return;
        }

        BoDebug.Log($"Consuming purchase of product \"{product.Id}\".");
        store.ConsumePurchase(product);
    }

    protected void OnPurchaseRefundedInternal(Product product) => OnPurchaseRefunded.RaiseGuarded(product);

    protected virtual void OnPrePurchaseInternal(Product product)
    {
    }

    protected virtual void OnPurchaseCompletedInternal(Product product)
    {
    }

    protected virtual void OnPurchaseFailedInternal(Product? product, PurchaseFailureReason reason)
    {
    }

    /// <summary>
    /// The static event is raised from here, so an override that omits the base call silences it.
    /// The completed and failed hooks differ: their events are raised by the caller.
    /// </summary>
    protected virtual void OnPurchasesRestoredInternal(bool wasSuccessful) => OnPurchasesRestored.RaiseGuarded(wasSuccessful);

    protected virtual void OnBillerInitialized(Biller biller, BillerInitializationResult result) =>
        LogDebug($"Biller \"{biller.ObjectName}\" finished initializing with result \"{result}\".");

    protected override void AwakeManager()
    {
        // Products load even when billing is off, and before any store starts, so they can be
        // looked up by the time a store reports.
        LoadProducts();
        if (IsBillingEnabled)
        {
            LoadBillers();
        }
    }

    /// <summary>
    /// Keeps a failing step from stopping its caller, which learns of the failure only through the
    /// returned false.
    /// </summary>
    private static bool Attempt(string activity, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception exception)
        {
            LogError($"Encountered an unexpected {exception.GetType().Name} whilst {activity}. Stack trace:\n{exception.StackTrace}");
            return false;
        }
    }

    private void LoadProducts()
    {
        foreach (var product in ResourcesManager.LoadAll<Product>(ProductsResourcePath))
        {
            // An ID is the lookup key, so a product without one is left out of both collections.
            if (string.IsNullOrEmpty(product.Id))
            {
                BoDebug.LogWarning($"Ignoring IAP product \"{product.ObjectName}\" because it has no ID.");
                continue;
            }

            products.Add(product);
            // The last product loaded wins. If two share the ID "coins", Products lists both but
            // GetProduct returns the later one.
            productsById[product.Id] = product;
        }

        LogDebug($"Loaded \"{products.Count}\" products.");
    }

    private void LoadBillers()
    {
        var root = AddChild(BillersResourcePath);
        // Availability is asked of the templates, so unavailable billers are never copied.
        foreach (var template in ResourcesManager.LoadAll<Biller>(BillersResourcePath).Where(template => template.IsSdkAvailable()))
        {
            var biller = template.CreateCopy(root.Transform);
            // The handlers are attached before Initialize is called below, so a store that reports
            // inside that call is still heard.
            biller.OnInitialized += OnBillerInitialized;
            biller.OnPurchaseCompleted += CompletePurchase;
            biller.OnPurchaseFailed += FailPurchase;
            biller.OnPurchasesRestored += OnPurchasesRestoredInternal;
            billers.Add(biller);
        }

        // The stub keeps Biller non-null while billing is on. It is not added to the list, so
        // Store stays null and purchases are still refused.
        Biller = Store ?? root.AddChild("Stub Biller").Add<StubBiller>();
        if (Store is null)
        {
            BoDebug.Log("No billers found. Skipping billing.");
            return;
        }

        LogDebug($"Initializing biller \"{Biller.ObjectName}\".");
        // Only this biller is started; the others stay subscribed but uninitialized. The first one
        // is whichever LoadAll returned first among those available.
        Biller.Initialize();
    }

    private void CompletePurchase(Product product)
    {
        Log($"Completed purchase of product with ID \"{product.Id}\".");
        // Granting the product and telling listeners are guarded separately, so an exception in
        // the product's own code does not keep the completed event from being raised.
        Attempt("firing the OnPurchased-event on an IAP product", () =>
        {
            product.OnPurchased();
            // Saves right after the product has acted, before any listener runs.
            Preferences.Save();
        });
        Attempt("invoking the purchase completed callback", () =>
        {
            // The subclass hook shares a guard with the event, so a hook that throws prevents the
            // event.
            OnPurchaseCompletedInternal(product);
            OnPurchaseCompleted?.Invoke(product);
        });
    }

    private void FailPurchase(Product? product, PurchaseFailureReason reason)
    {
        Attempt("processing the purchase failure callback", () =>
        {
            var id = product?.Id ?? "N/A";
            // A cancellation is the user's choice and is logged plainly; other reasons are
            // warnings. Listeners get the failed event in both cases.
            if (reason == PurchaseFailureReason.UserCancelled)
            {
                Log($"User canceled purchase of product \"{id}\".");
            }
            else
            {
                LogWarning($"Failed to purchase product \"{id}\". Reason: {reason}");
            }
        });
        Attempt("firing the purchase failure event", () =>
        {
            OnPurchaseFailedInternal(product, reason);
            OnPurchaseFailed?.Invoke(product, reason);
        });
    }

    private void LogDebug(string message)
    {
        if (IsDebuggingEnabled)
        {
            Log(message);
        }
    }
}
