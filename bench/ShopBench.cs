using System;
using System.Linq;
using BrontalEngine.Gui.Menus;
using Tarnwick.Content.Garage;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gui.Menus;
using Tarnwick.Gui.Menus.BoostShop;
using Tarnwick.Gui.Menus.Garage;
using Tarnwick.Management;
using Tarnwick.Management.Statistics;
using Tarnwick.Management.Tutorials.Tutorials.Main;
using Tarnwick.Platform;
using Tarnwick.Testing;
using static Tarnwick.Testing.CareerRoad;

namespace Tarnwick.Bench;

/// <summary>
/// The arcade garage as a new player walks it, by clicks on the real buttons: a second car bought, an engine upgrade bought and
/// its installation paid off, two boosts bought and one given back, one taken free for an ad and given back, which must return no
/// diamonds, another taken free, and a map mission played in that car.
/// </summary>
internal static class ShopBench
{
    private const double Patience = 40;

    public static void Run()
    {
        using var game = Launch(Saved(0, 2));
        var (purchases, coinsSpent, carIsSelected, freeBoostRefund) = (0, 0, 0, 0);
        try
        {
            game.ReachGarage();
            Preferences.Set(MainTutorial.PpKeyTutorialStarted, 1);
            game.ClickUi(GarageScreen.Arcade, Patience);
            game.RunUntilSceneShows(ArcadeFlow.SceneName);
            var coins = PlayerProfile.Instance.Dollars;
            game.ClickUi("MISSIONS");
            game.ClickUi("Fair Fight");
            game.ClickUi("START");

            var selection = game.ReachCarSelection();
            game.ClickWidget(selection.ButtonNextCar);
            game.ClickWidget(selection.PriceBox.BoxVC.Button!);
            game.ClickUi("Yes");
            game.RunFor(1);
            purchases += selection.CarSlot!.IsUnlocked ? 1 : 0;

            game.ClickWidget(selection.ButtonUpgrade);
            game.RunUntil(() => MenuManager.Instance.ActiveMenu is CarUpgradeMenu, Patience);
            var upgrades = (CarUpgradeMenu)MenuManager.Instance.ActiveMenu!;
            var engine = GarageManager.Instance.GetCarUpgradeByID("ENGINE_001")!;
            game.ClickWidget(upgrades.BuyBox.ButtonBuy);
            purchases += selection.CarSlot.HasUpgrade(engine) ? 1 : 0;
            var chooser = upgrades.CarUpgradeSelector;
            game.ClickWidget(chooser.GetPaywallTimer(chooser.GetUpgradeSlot(engine)!.UpgradeGroup)!.ButtonAvertPaywall);
            game.ClickWidget(upgrades.ButtonBack);

            var shop = game.ReachBoostShop();
            var boosts = shop.BoostDisplays;
            game.ClickWidget(shop.FindDisplay("NITRO_001")!.ButtonBuy);
            game.ClickWidget(boosts.First(display => display.Boost?.ID != "NITRO_001").ButtonBuy);
            purchases += GarageManager.Instance.BoostStorage.BoostCount;
            game.ClickWidget(shop.BoostSlotDisplays[1].Button);
            TakeFreeBoost(game, shop);
            var diamonds = PlayerProfile.Instance.VCAmount;
            game.ClickWidget(shop.BoostSlotDisplays[1].Button);
            freeBoostRefund = PlayerProfile.Instance.VCAmount - diamonds;
            TakeFreeBoost(game, shop);
            game.ClickWidget(shop.ButtonStart);

            game.RunUntil(() => DerbyGameMode.Instance.OrNull() is { PlayerCar: not null }, Patience);
            var car = DerbyGameMode.Instance!.PlayerCar!;
            carIsSelected = car.ID == GarageManager.Instance.SelectedCarSlot?.Car?.ID && car.HasNitro ? 1 : 0;
            coinsSpent = coins - PlayerProfile.Instance.Dollars;
            game.PlayMatch();
        }
        catch (Exception stuck) when (stuck is TimeoutException or InvalidOperationException)
        {
            Log.Error($"A dead end in \"{Scenes.Active.Name}\": {stuck.Message}");
        }

        static void TakeFreeBoost(TestGame game, BoostShopMenu shop)
        {
            game.RunUntil(() => shop.FreeBoostButton!.IsActive, Patience);
            game.ClickWidget(shop.FreeBoostButton!);
            game.RunFor(3);
            game.ClickUi("OK");
            game.RunFor(1);
        }

        var errors = game.TakeErrors();
        errors.Distinct().ToList().ForEach(Console.Error.WriteLine);
        Measure.Report("purchases", purchases);
        Measure.Report("coins_spent", coinsSpent);
        Measure.Report("match_car_is_selected", carIsSelected);
        Measure.Report("boosts_left_after_match", GarageManager.Instance?.BoostStorage.BoostCount ?? -1);
        Measure.Report("free_boost_refund", freeBoostRefund);
        Measure.Report("errors", errors.Count);
    }
}
