/*
 * Drives purchases through BillingManager in a started game and checks which events fire, what is
 * saved and how many errors are logged. Start registers one coin pack, lets the test alter the
 * catalogue, and then attaches listeners that write each event into the shared heard list. The
 * nested store and product stand in for a store that cancels and a pack that grants coins.
 */
using System;
using System.Collections.Generic;
using System.IO;
using BrontalEngine.Billing;
using BrontalEngine.Billing.Integrations;
using BrontalEngine.Core.Building;
using Tarnwick.Offline;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Framework.Tests;

public sealed class BillingTests
{
    private const string StorePath = "Assets/Billers/Test store";

    private readonly List<string> heard = [];

    [Fact]
    public void The_test_store_sells_at_once_and_the_grant_is_saved_before_anyone_is_told()
    {
        using var game = Start();
        var savedBefore = "";
        // Reading the file inside the handler captures its state at the moment of the
        // announcement. A grant saved any later would leave COINS out of the captured text.
        BillingManager.OnPurchaseCompleted += _ => savedBefore = File.ReadAllText(Path.Combine(game.DataFolder, "preferences.json"));

        Assert.True(BillingManager.Instance.InitiatePurchase("coins.desktop"));

        Assert.Equal(["pre", "completed"], heard);
        Assert.Contains("COINS", savedBefore);
        Assert.Contains("coins.desktop", File.ReadAllText(Path.Combine(game.DataFolder, Journal.FileName)));
        Assert.Equal("$4.99 (test)", BillingManager.Instance.GetProduct("coins.desktop")?.PriceString);
    }

    [Theory]
    [InlineData("unknown product", 0)]
    [InlineData("no store", 1)]
    [InlineData("billing off", 1)]
    [InlineData("store failed", 1)]
    [InlineData("listener objects", 1)]
    public void A_refused_purchase_says_so_and_grants_nothing(string cause, int errors)
    {
        // Two causes must change the catalogue before the game starts. The others pass null here
        // and are arranged on the running game below.
        using var game = Start(cause switch
        {
            "no store" => catalogue => catalogue.Remove(StorePath),
            "billing off" => catalogue => catalogue.Text("BuildInfo", () => "<b><UseBilling>0</UseBilling><Platform>4</Platform></b>"),
            _ => null,
        });
        if (cause == "store failed")
        {
            BillingManager.Instance.Biller!.InitializationResult = BillerInitializationResult.CriticalError;
        }

        // Adding null to an event does nothing, so just the one case gets a handler that throws.
        // It comes after the listener from Start.
        BillingManager.OnPrePurchase += cause == "listener objects" ? _ => throw new InvalidOperationException() : null;

        // The pack's own id, "coins", is not enough: a purchase is looked up by the id for the
        // current platform, "coins.desktop".
        Assert.False(BillingManager.Instance.InitiatePurchase(cause == "unknown product" ? "coins" : "coins.desktop"));
        Assert.DoesNotContain("completed", heard);
        Assert.False(Preferences.Has("COINS"));
        Assert.Equal(errors, game.TakeErrors().Count);
    }

    [Fact]
    public void A_cancelled_purchase_fails_without_a_warning()
    {
        using var game = Start(catalogue => catalogue.Template(StorePath, root => root.Add<CancellingStore>()));

        // True means that the purchase was started, not that it succeeded. The outcome arrives
        // through the events.
        Assert.True(BillingManager.Instance.InitiatePurchase("coins.desktop"));

        Assert.Equal(["pre", "UserCancelled"], heard);
        Assert.Empty(game.Warnings);
    }

    private TestGame Start(Action<Catalogue>? register = null)
    {
        var game = FrameworkRig.Start(catalogue =>
        {
            catalogue.Asset<CoinPack>("Assets/Products/Coins", pack =>
            {
                (pack.id, pack.ReferencePrice) = ("coins", 4.99f);
                pack.PlatformSpecificIds = [new(BuildPlatform.iOS, "coins.phone"), new(BuildPlatform.Standalone, "coins.desktop")];
            });
            // Runs last, so a test can remove or replace anything registered before it, such as
            // the store template.
            register?.Invoke(catalogue);
        });
        BillingManager.OnPrePurchase += _ => heard.Add("pre");
        BillingManager.OnPurchaseCompleted += _ => heard.Add("completed");
        BillingManager.OnPurchaseFailed += (_, reason) => heard.Add(reason.ToString());
        return game;
    }

    private sealed class CoinPack : Product
    {
        public override void OnPurchased() => Preferences.Set("COINS", 500);
    }

    private sealed class CancellingStore : UnavailableBiller
    {
        public override bool IsSdkAvailable() => true;

        public override void Initialize() => OnInitializedInternal(BillerInitializationResult.Success);

        /// <summary>
        /// Fails within the call itself, so the reason is already in heard when InitiatePurchase
        /// returns.
        /// </summary>
        public override void InitiatePurchase(Product product) => OnPurchaseFailedInternal(product, PurchaseFailureReason.UserCancelled);
    }
}
