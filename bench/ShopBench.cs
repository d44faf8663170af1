/*
 * Two separate walks share this entry point, and the WINDOW variable picks one. The default walk
 * drives the game directly: each click or wait finishes before the next line, and the measures are
 * reported after the try block even when the walk gets stuck. The windowed walk is an iterator
 * that yields conditions, and the code after each yield relies on that condition having come true.
 * Both read their results from the game's own singletons, such as GarageManager and PlayerProfile,
 * so each reading must stay between the clicks that surround it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Tools;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Garage;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Gui.Menus;
using Tarnwick.Gui.Menus.BoostShop;
using Tarnwick.Gui.Menus.Garage;
using Tarnwick.Management;
using Tarnwick.Management.Statistics;
using Tarnwick.Management.Tutorials.Tutorials.Main;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Testing;
using static Tarnwick.Testing.CareerRoad;

namespace Tarnwick.Bench;

/// <summary>
/// The arcade garage as a new player walks it, by clicks on the real buttons: a second car bought, an engine upgrade bought and
/// its installation paid off, two boosts bought and one given back, one taken free for an ad and given back, which must return no
/// diamonds, another taken free, and a map mission played in that car.
/// With WINDOW=1 a shorter walk plays in the real window: a new paint and wheels bought for the first car, car selection after
/// them, and the match in that car; SHOTS names a folder for pictures of the selection and of the derby.
/// </summary>
internal static class ShopBench
{
    private const double Patience = 40;

    public static void Run()
    {
        if (Environment.GetEnvironmentVariable("WINDOW") == "1")
        {
            Windowed.Run(Watched(), Saved(0, 2));
            return;
        }

        using var game = Launch(Saved(0, 2));
        // Declared outside the try so that a walk that stops halfway still reports what it
        // reached; anything not reached stays 0.
        var (purchases, coinsSpent, carIsSelected, freeBoostRefund) = (0, 0, 0, 0);
        try
        {
            game.ReachGarage();
            // Must come before the arcade opens: TutorialBench starts from the same save without
            // this preference and finds the guided tutorial in progress there, which would get in
            // the way of these clicks.
            Preferences.Set(MainTutorial.PpKeyTutorialStarted, 1);
            game.ClickUi(GarageScreen.Arcade, Patience);
            game.RunUntilSceneShows(ArcadeFlow.SceneName);
            // Read before the first purchase, as the starting point for coins_spent.
            var coins = PlayerProfile.Instance.Dollars;
            game.ClickUi("MISSIONS");
            game.ClickUi("Fair Fight");
            game.ClickUi("START");

            var selection = game.ReachCarSelection();
            game.ClickWidget(selection.ButtonNextCar);
            game.ClickWidget(selection.PriceBox.BoxVC.Button!);
            game.ClickUi("Yes");
            game.RunFor(1);
            // Counts the slot's state and not the click, so a purchase that was refused adds
            // nothing.
            purchases += selection.CarSlot!.IsUnlocked ? 1 : 0;

            game.ClickWidget(selection.ButtonUpgrade);
            game.RunUntil(() => MenuManager.Instance.ActiveMenu is CarUpgradeMenu, Patience);
            var upgrades = (CarUpgradeMenu)MenuManager.Instance.ActiveMenu!;
            var engine = GarageManager.Instance.GetCarUpgradeByID("ENGINE_001")!;
            game.ClickWidget(upgrades.BuyBox.ButtonBuy);
            purchases += selection.CarSlot.HasUpgrade(engine) ? 1 : 0;
            var chooser = upgrades.CarUpgradeSelector;
            // The timer is found by the upgrade's group, not by the upgrade itself, hence the
            // detour through its slot.
            game.ClickWidget(chooser.GetPaywallTimer(chooser.GetUpgradeSlot(engine)!.UpgradeGroup)!.ButtonAvertPaywall);
            game.ClickWidget(upgrades.ButtonBack);

            var shop = game.ReachBoostShop();
            var boosts = shop.BoostDisplays;
            game.ClickWidget(shop.FindDisplay("NITRO_001")!.ButtonBuy);
            game.ClickWidget(boosts.First(display => display.Boost?.ID != "NITRO_001").ButtonBuy);
            // Adds what the storage holds, so it has to run before a boost is given back. With the
            // car, the engine and two boosts held, purchases is 1 + 1 + 2 = 4.
            purchases += GarageManager.Instance.BoostStorage.BoostCount;
            game.ClickWidget(shop.BoostSlotDisplays[1].Button);
            TakeFreeBoost(game, shop);
            // Read after the free boost is taken and just before it is given back, so that the
            // difference holds only the refund: 0 when nothing is credited.
            var diamonds = PlayerProfile.Instance.VCAmount;
            game.ClickWidget(shop.BoostSlotDisplays[1].Button);
            freeBoostRefund = PlayerProfile.Instance.VCAmount - diamonds;
            TakeFreeBoost(game, shop);
            game.ClickWidget(shop.ButtonStart);

            game.RunUntil(() => DerbyGameMode.Instance.OrNull() is { PlayerCar: not null }, Patience);
            var car = DerbyGameMode.Instance!.PlayerCar!;
            // Needs both the selected car's ID and nitro on the car, which ties the match to the
            // purchases made before it.
            carIsSelected = car.ID == GarageManager.Instance.SelectedCarSlot?.Car?.ID && car.HasNitro ? 1 : 0;
            // Taken before the match is played, so its rewards cannot hide spending: 5000 coins
            // before and 3200 now give 1800.
            coinsSpent = coins - PlayerProfile.Instance.Dollars;
            game.PlayMatch();
        }
        catch (Exception stuck) when (stuck is TimeoutException or InvalidOperationException)
        {
            // Timeouts and invalid operations, such as First finding no match, end the walk but
            // still let it report. Other exceptions leave Run without any measures.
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
        // Prints each distinct message once, while the errors measure counts repeats: one message
        // logged five times is one line and a count of 5.
        errors.Distinct().ToList().ForEach(Console.Error.WriteLine);
        Measure.Report("purchases", purchases);
        Measure.Report("coins_spent", coinsSpent);
        Measure.Report("match_car_is_selected", carIsSelected);
        // Here -1 means there is no garage manager, as distinct from 0 boosts left.
        Measure.Report("boosts_left_after_match", GarageManager.Instance?.BoostStorage.BoostCount ?? -1);
        Measure.Report("free_boost_refund", freeBoostRefund);
        Measure.Report("errors", errors.Count);
    }

    /// <summary>Within a few car lengths ahead of the camera and near the middle of its view.</summary>
    private static bool IsCloseInView(System.Numerics.Vector3 position) =>
        SceneCamera.Main is { } camera && position - camera.Transform.Position is var offset && offset.Length() < 25
        && System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(offset), camera.Transform.Forward) > 0.85f;

    /// <summary>The walk in the real window, through the menus' own buttons.</summary>
    private static IEnumerable<Func<bool>> Watched()
    {
        var shots = new Shots(Environment.GetEnvironmentVariable("SHOTS"));
        yield return () => Find.First<DerbyGameMenuUI>() is { carSpot.Children.Count: > 0 };
        Preferences.Set(MainTutorial.PpKeyTutorialStarted, 1);
        ArcadeFlow.OpenArcade();
        yield return () => MenuManager.Instance.OrNull()?.ActiveMenu is TwMainMenu;
        // StartMission takes no argument, so the mission has to be set first.
        TwMissionManager.Mission = ResourcesManager.Load<DerbyMission>("Missions/Arcade/Fair Fight");
        ArcadeFlow.StartMission();
        yield return () => MenuManager.Instance.OrNull()?.ActiveMenu is CarSelectionMenu;
        yield return Shots.After(Shots.GlanceSeconds);
        var selection = (CarSelectionMenu)MenuManager.Instance.ActiveMenu!;
        shots.Take("car-selection-before");
        selection.ButtonUpgrade.Click();
        yield return () => MenuManager.Instance.ActiveMenu is CarUpgradeMenu;
        yield return Shots.After(Shots.GlanceSeconds);

        var upgrades = (CarUpgradeMenu)MenuManager.Instance.ActiveMenu!;
        var slot = GarageManager.Instance.SelectedCarSlot!;
        var skins = GarageManager.Instance.CarUpgradeDatabase;
        // Both looks are chosen before either is bought. Each differs from what the car wears, so
        // the change can be seen, and has a slot in the selector, so it can be clicked.
        foreach (var look in new[]
        {
            skins.Skins.First(skin => skin != slot.SelectedBodySkin && upgrades.CarUpgradeSelector.GetUpgradeSlot(skin) is not null),
            skins.Wheels.First(skin => skin.Skin is not null && skin != slot.SelectedWheelsSkin && upgrades.CarUpgradeSelector.GetUpgradeSlot(skin) is not null),
        })
        {
            // Credits this look's price in both currencies, so that the purchase does not depend
            // on the save's balance.
            PlayerProfile.Instance.Dollars += look.PriceDollars;
            PlayerProfile.Instance.VCAmount += look.PriceVC;
            upgrades.CarUpgradeSelector.GetUpgradeSlot(look)!.Button.Click();
            yield return Shots.After(0.5f);
            upgrades.BuyBox.ButtonBuy.Click();
            yield return Shots.After(0.5f);
            // Passes only if the look is now worn, not merely owned.
            Measure.Report($"bought_{look.SkinTarget.ToString().ToLowerInvariant()}", look == slot.SelectedBodySkin || look == slot.SelectedWheelsSkin ? 1 : 0);
        }

        shots.Take("upgrades-new-paint");
        upgrades.ButtonBack.Click();
        yield return () => MenuManager.Instance.ActiveMenu is CarSelectionMenu;
        yield return Shots.After(Shots.GlanceSeconds);
        // Uses the menu reference taken before the upgrades, so the same menu object has to come
        // back.
        var shown = selection.CarDisplay.SpawnedCar?.VehicleVisuals;
        // Body and wheels must both match: new paint on old wheels reports 0.
        Measure.Report(
            "selection_shows_new_look",
            shown?.BodyMeshRenderers[0].Material == slot.SelectedBodySkin?.Skin && shown?.WheelMeshRenderers[0].Material == slot.SelectedWheelsSkin?.Skin ? 1 : 0);
        shots.Take("car-selection-new-paint");

        selection.ButtonNext.Click();
        yield return () => MenuManager.Instance.ActiveMenu is BoostShopMenu;
        yield return Shots.After(Shots.GlanceSeconds);
        ((BoostShopMenu)MenuManager.Instance.ActiveMenu!).ButtonStart.Click();
        yield return () => DerbyGameMode.Instance.OrNull() is { PlayerCar: not null, IsUnderWay: true };
        var match = DerbyGameMode.Instance!;

        // The rivals come for the player's car, which stands still: the picture waits until one of them is close in front.
        var until = Clock.RealTime + 30;
        // Gives up after 30 real seconds, so the picture is taken either way. A rival 20 units
        // ahead and 10 aside counts (distance 22.4, dot product 0.89); one 10 ahead and 10 aside
        // does not (0.71).
        yield return () => Clock.RealTime > until || match.SpawnedCars.Any(car => car != match.PlayerCar && IsCloseInView(car.Transform.Position));
        shots.Take("arcade-derby");
        yield return Shots.After(1);
        shots.Take("arcade-derby-later");
        var player = match.PlayerCar!.VehicleVisuals!.BodyMeshRenderers[0].Material;
        // The player's car is left out, since it would match itself; 0 means no rival shares its
        // body material.
        Measure.Report(
            "rivals_in_player_livery",
            match.SpawnedCars.Count(car => car != match.PlayerCar && car.VehicleVisuals?.BodyMeshRenderers[0].Material == player));
    }
}
