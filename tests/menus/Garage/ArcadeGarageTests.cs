/*
 * Plays the arcade garage through its menus: cars, upgrades and their installation times, boosts,
 * rewarded ads and the store. The tests that need a game launch one through OpenArcade, or through
 * StartFairFight when a mission must be waiting behind the garage, then reach a menu by clicks or
 * by ActivateMenu. They compare the widgets with the state in GarageManager, PlayerProfile and
 * ShopManager. Those are static instances, so a game must be running before they are read. The
 * time text of BuyBox is checked without a game.
 */
using System;
using System.Linq;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using Tarnwick.Content.Garage;
using Tarnwick.Gui.Menus;
using Tarnwick.Gui.Menus.BoostShop;
using Tarnwick.Gui.Menus.Garage;
using Tarnwick.Gui.Menus.Garage.Components;
using Tarnwick.Management;
using Tarnwick.Management.Statistics;
using Tarnwick.Management.Tutorials;
using Tarnwick.Management.Tutorials.Tutorials.Main;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Shop;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Menus.Tests;

/// <summary>The arcade garage, tried as a new player would: a car bought, an upgrade installed, boosts chosen, a match played.</summary>
public sealed class ArcadeGarageTests
{
    /// <summary>
    /// Timeout in seconds for the slower waits: ads, and the click that leads from the garage into
    /// the arcade.
    /// </summary>
    private const double Patience = 40;

    /// <summary>
    /// A property rather than a stored reference, so each read goes to the current instance, also
    /// after a relaunch.
    /// </summary>
    private static GarageManager Garage => GarageManager.Instance;

    private static PlayerProfile Profile => PlayerProfile.Instance;

    [Fact]
    public void A_bought_car_with_its_upgrade_skin_and_boosts_is_the_one_that_drives_the_map_mission_and_the_boosts_are_used_up()
    {
        using var game = StartFairFight();
        var selection = game.ReachCarSelection();
        // Next shows because the garage was entered from a mission; entered by the GARAGE button,
        // as in the boost shop test, it is hidden.
        Assert.True(selection.ButtonNext.SceneObject.Active);
        Assert.False(selection.ButtonPreviousCar.SceneObject.Active);

        // The second car is for sale; browsing to it leaves the first selected until it is bought.
        game.ClickWidget(selection.ButtonNextCar);
        Assert.True(selection.PriceBox.SceneObject.Active);
        Assert.False(selection.ButtonNext.SceneObject.Active || selection.ButtonUpgrade.SceneObject.Active);
        Assert.Equal(1, Garage.SelectedCarSlot!.SlotNumber);
        // Taken before the purchase, since later balances are worked out from it: first less the
        // car's price, then less the fee for skipping the installation.
        var diamonds = Profile.VCAmount;
        var price = Garage.GetCarShopProduct(Garage.CarSlots[1])!.PriceVC;
        game.ClickWidget(selection.PriceBox.BoxVC.Button!);
        game.ClickUi("Yes");
        game.RunFor(1);
        // SlotNumber counts from 1 while CarSlots counts from 0, so the car at index 1 is slot
        // number 2.
        Assert.Equal((2, diamonds - price), (Garage.SelectedCarSlot!.SlotNumber, Profile.VCAmount));
        Assert.True(selection.ButtonUpgrade.SceneObject.Active && selection.ButtonNext.SceneObject.Active);

        // An engine upgrade installs in its own time, and Buy never sells it twice.
        game.ClickWidget(selection.ButtonUpgrade);
        game.RunUntil(() => MenuManager.Instance.ActiveMenu is CarUpgradeMenu);
        var upgrades = (CarUpgradeMenu)MenuManager.Instance.ActiveMenu!;
        var chooser = upgrades.CarUpgradeSelector;
        var engine = Garage.GetCarUpgradeByID("ENGINE_001")!;
        Assert.Equal(engine, chooser.SelectedUpgrade);
        var coins = Profile.Dollars;
        game.ClickWidget(upgrades.BuyBox.ButtonBuy);
        Assert.Equal(coins - engine.PriceDollars, Profile.Dollars);
        // The timer is looked up by the upgrade's group, not by the upgrade itself.
        var timer = chooser.GetPaywallTimer(chooser.GetUpgradeSlot(engine)!.UpgradeGroup)!;
        Assert.Equal("1:00 min", timer.TextTimeLeft.Text);
        // Buying moves the selection on to another upgrade, so the engine has to be clicked again
        // before its missing Buy button can be checked.
        Assert.NotEqual(engine, chooser.SelectedUpgrade);
        game.ClickWidget(chooser.GetUpgradeSlot(engine)!.Button);
        Assert.False(upgrades.BuyBox.ButtonBuy.SceneObject.Active);
        // Calls the handler directly, past the hidden button, to show that the handler itself
        // refuses an upgrade already paid for.
        chooser.OnBuyClicked();
        Assert.Equal(coins - engine.PriceDollars, Profile.Dollars);

        // A paint bought is worn at once.
        var slot = Garage.CarSlots[1];
        // A skin other than the one worn, so the purchase has to change something to pass.
        var paint = Garage.CarUpgradeDatabase.Skins.First(skin => skin != slot.SelectedBodySkin);
        var installed = 0;
        // Subscribed before the wait is bought off, so the event cannot be missed; the count must
        // end at exactly one.
        ShopManager.Instance.OnPaywallRemoved += _ => installed++;
        game.ClickWidget(timer.ButtonAvertPaywall);
        Assert.Equal(diamonds - price - engine.PaywallSettings.SkipPriceVC, Profile.VCAmount);
        game.RunFor(1.5);
        Assert.Equal(1, installed);
        Assert.True(ShopManager.Instance.IsAvailable(engine, slot.ShopID));
        // Adds just the paint's price, so after the purchase the coins must be back at the balance
        // left by the engine.
        Profile.Dollars += paint.PriceDollars;
        game.ClickWidget(chooser.GetUpgradeSlot(paint)!.Button);
        game.ClickWidget(upgrades.BuyBox.ButtonBuy);
        Assert.Equal((paint, coins - engine.PriceDollars), (slot.SelectedBodySkin, Profile.Dollars));

        // Car selection shows the car as it will drive.
        game.ClickWidget(upgrades.ButtonBack);
        var shown = game.ReachCarSelection().CarDisplay.SpawnedCar!;
        // The displayed car is compared by material, the same check made later on the car in the
        // match.
        Assert.Equal(paint.Skin, shown.VehicleVisuals!.BodyMeshRenderers[0].Material);
        var shop = game.ReachBoostShop();
        var nitro = shop.FindDisplay("NITRO_001")!;
        var other = shop.BoostDisplays.First(display => display != nitro);
        var left = Profile.VCAmount;
        game.ClickWidget(nitro.ButtonBuy);
        game.ClickWidget(other.ButtonBuy);
        // Both boosts are charged at BoostPrice. Clicking the slot of the second one then gives it
        // back and returns its PriceVC.
        Assert.Equal(left - (2 * BoostShopMenu.BoostPrice), Profile.VCAmount);
        game.ClickWidget(shop.FindSlotWithBoost(other.Boost!)!.Button);
        Assert.Equal(left - (2 * BoostShopMenu.BoostPrice) + other.Boost!.PriceVC, Profile.VCAmount);
        // OfType drops the null entries of empty slots, which leaves only the stored boosts to
        // compare.
        Assert.Equal([nitro.Boost], Garage.BoostStorage.Boosts.OfType<object>());

        game.ClickWidget(shop.ButtonStart);
        var match = game.ReachMatch();
        var car = match.PlayerCar!;
        Assert.Equal(slot.Car!.ID, car.ID);
        Assert.True(car.HasNitro);
        Assert.Equal(paint.Skin, car.VehicleVisuals.BodyMeshRenderers[0].Material);
        // The engine level in the match must be the car's own tuning plus the combined levels of
        // the upgrades installed in its slot.
        Assert.Equal(
            (slot.Car.Get<Cars.DerbyCars.Tuning.CarConfigurator>()!.UpgradeLevels + slot.CalculateCombinedUpgradeLevels()).Engine,
            car.Configurator.UpgradeLevels.Engine);
        match.FinishIn(1);
        game.RunUntil(() => MenuManager.Instance?.ActiveMenu is EndPositionMenu, timeoutSeconds: 20);
        // The nitro was still stored when Start was clicked, so an empty store here shows that
        // playing the match used it up.
        Assert.Equal(0, Garage.BoostStorage.BoostCount);
    }

    [Fact]
    public void The_boost_shop_refuses_a_full_store_a_second_copy_and_a_short_purse_and_refunds_a_boost_its_own_price()
    {
        using var game = OpenArcade();
        game.ClickUi("GARAGE");
        Assert.False(game.ReachCarSelection().ButtonNext.SceneObject.Active);
        // Activated directly, because without a mission there is no Next button to lead here.
        var shop = MenuManager.Instance.ActivateMenu<BoostShopMenu>()!;
        var boosts = shop.BoostDisplays;
        // One diamond short: a boost costs 10, as the balances further down show.
        Profile.VCAmount = 9;
        shop.OnButtonBuyClicked(boosts[0]);
        Assert.True(Says(game, "Insufficient"));
        game.ClickUi("No");
        game.RunFor(1);

        Profile.VCAmount = 40;
        shop.OnButtonBuyClicked(boosts[0]);
        // The same boost a second time: it must be refused with a message and cost nothing.
        shop.OnButtonBuyClicked(boosts[0]);
        Assert.True(Says(game, "Boost is already active."));
        Dismiss(game);
        shop.OnButtonBuyClicked(boosts[1]);
        shop.OnButtonBuyClicked(boosts[2]);
        shop.OnButtonBuyClicked(boosts[3]);
        Assert.True(Says(game, "No empty boost slots left."));
        Dismiss(game);
        // Of the five attempts since the purse was set to 40, three went through: 40 - 3 × 10 =
        // 10. The repeated boost and the fourth one were not charged.
        Assert.Equal(10, Profile.VCAmount);

        // The first slot empties, and the next purchase fills it first.
        game.ClickWidget(shop.BoostSlotDisplays[0].Button);
        Assert.Equal(10 + boosts[0].Boost!.PriceVC, Profile.VCAmount);
        shop.OnButtonBuyClicked(boosts[3]);
        // Boosts 1 and 2 still hold the later slots, so finding boost 3 at index 0 shows that the
        // gap is filled.
        Assert.Equal(boosts[3].Boost, Garage.BoostStorage.GetBoost(0));

        // A free boost never repeats a stored one, and with every slot full gives nothing.
        game.ClickWidget(shop.BoostSlotDisplays[1].Button);
        shop.UnlockFreeBoost();
        Dismiss(game);
        // Three distinct boosts in three slots means the free one differs from both that were
        // left.
        Assert.Equal(3, Garage.BoostStorage.Boosts.OfType<object>().Distinct().Count());
        shop.UnlockFreeBoost();
        Assert.Equal(3, Garage.BoostStorage.BoostCount);
    }

    [Fact]
    public void The_boost_cards_spread_a_pitch_for_each_apart_on_the_plate_and_a_stored_one_shows_its_marker_in_place_of_buy()
    {
        using var game = OpenArcade();
        game.ClickUi("GARAGE");
        game.ReachCarSelection();
        var shop = MenuManager.Instance.ActivateMenu<BoostShopMenu>()!;
        game.RunFor(1);
        var plate = shop.BoostsRoot.Parent!.Child("Plate")!.Get<Visual>()!.Bounds;
        foreach (var row in new GuiComponent[][] { shop.BoostDisplays, shop.BoostSlotDisplays })
        {
            // From the first to the last, a card's width and the spacing once for every card; to within a few canvas units, as a
            // card's bounds take in what sticks out of its edge.
            var pitch = row[0].Bounds.Size.X + shop.SlotSpacing;
            // A row of n cards has only n - 1 steps from first to last, yet they cover n pitches.
            // With four cards each step is therefore a third wider than a pitch.
            Assert.Equal(pitch * row.Length, row[^1].Transform.Position.X - row[0].Transform.Position.X, tolerance: 0.1f);
            Assert.All(row, card => Assert.True(card.Bounds.Min.X > plate.Min.X && card.Bounds.Max.X < plate.Max.X));
            // Zipping the row with itself shifted by one pairs each card with its right-hand
            // neighbour; the gap must be wider than SlotSpacing alone.
            Assert.All(row.Zip(row.Skip(1)), pair => Assert.True(pair.First.Bounds.Max.X + shop.SlotSpacing < pair.Second.Bounds.Min.X));
        }

        Profile.VCAmount = 40;
        var (stored, other) = (shop.BoostDisplays[0], shop.BoostDisplays[1]);
        // Only the bought card may change, so a second card is checked beside it for its marker
        // and its Buy button.
        shop.OnButtonBuyClicked(stored);
        Assert.True(stored.HeldMarker!.Active);
        Assert.False(stored.ButtonBuy.SceneObject.Active);
        Assert.False(other.HeldMarker!.Active);
        Assert.True(other.ButtonBuy.SceneObject.Active);
    }

    [Fact]
    public void An_installation_resumes_after_a_relaunch_and_a_clock_set_back_while_closed_never_makes_it_wait_longer()
    {
        using var game = OpenArcade();
        var slot = Garage.CarSlots[0];
        var works = Garage.GetCarUpgradeByID("ENGINE_005")!;
        // Exactly the price, so the purchase can go through.
        Profile.Dollars = works.PriceDollars;
        slot.AddUpgrade(works);
        Assert.True(ShopManager.Instance.Purchase(works, slot.ShopID, CurrencyType.Dollars));
        // The slot and the profile are saved separately, and both before the relaunch, which has
        // to find the upgrade and its purchase again.
        slot.SaveToPlayerPrefs();
        Profile.Save();
        game.RunFor(30);
        game.Relaunch();
        game.ReachGarage();
        // The installation takes 120 minutes and 30 seconds have run, so about 119.5 are left; the
        // lower bound leaves room for the time the launch takes.
        Assert.InRange(TimeLeft().TotalMinutes, 119, 119.6);

        // Back by a day while closed: the wait is the whole installation, and the next launch goes on from there.
        game.UtcNow -= TimeSpan.FromDays(1);
        game.Relaunch();
        game.ReachGarage();
        Assert.True(Garage.CarSlots[0].HasUpgrade(Garage.GetCarUpgradeByID("ENGINE_005")!));
        Assert.InRange(TimeLeft().TotalMinutes, 119.5, 120.01);
        game.UtcNow += TimeSpan.FromMinutes(60);
        game.Relaunch();
        game.ReachGarage();
        // The hour added to the clock counts towards the installation: 120 - 60 leaves 60 minutes
        // at most.
        Assert.InRange(TimeLeft().TotalMinutes, 59, 60.01);
        Assert.Equal("2 hrs", BuyBox.GetTimeString(TimeSpan.FromMinutes(120)));

        // Looks up the upgrade, the slot and the purchase anew on each call, so it can be used
        // after every relaunch.
        static TimeSpan TimeLeft() => ShopManager.Instance
            .GetPurchaseInformation(Garage.GetCarUpgradeByID("ENGINE_005")!, Garage.CarSlots[0].ShopID)!
            .GetTimeTillAvailable();
    }

    [Fact]
    public void A_locked_car_offers_only_itself_for_sale_and_the_store_keeps_the_back_key_off_while_it_sells()
    {
        using var game = OpenArcade();
        game.ClickUi("GARAGE");
        var selection = game.ReachCarSelection();
        game.ClickWidget(selection.ButtonNextCar);
        // Activated directly, because car selection hides the Upgrade button for a car that is not
        // owned.
        var upgrades = MenuManager.Instance.ActivateMenu<CarUpgradeMenu>()!;
        upgrades.SetCarSlot(Garage.CarSlots[1]);
        game.RunFor(1);
        Assert.True(upgrades.BuyCarOverlay.SceneObject.Active);
        Assert.False(upgrades.BuyBox.SceneObject.Active);
        Assert.Null(upgrades.CarUpgradeSelector.SelectedUpgrade);
        // Every upgrade in the database must have a slot here, and its button must be disabled
        // while the car is locked.
        Assert.All(Garage.CarUpgradeDatabase.All, upgrade => Assert.False(upgrades.CarUpgradeSelector.GetUpgradeSlot(upgrade)!.Button.Enabled));

        game.ClickWidget(upgrades.ButtonShop!);
        game.RunUntil(() => MenuManager.Instance.ActiveMenu is Gui.Menus.Shop.ShopMenu);
        var store = (Gui.Menus.Shop.ShopMenu)MenuManager.Instance.ActiveMenu!;
        game.RunFor(1);
        // Picks the product that removes ads in its own right, leaving out currency products that
        // do so as well. Single fails unless exactly one matches.
        var noAds = store.Boxes.Single(box => box.VirtualProduct is { RemovesAds: true } product && product is not Shop.VirtualProducts.CurrencyProduct);
        Assert.True(noAds.SpriteRendererRemoveAds!.SceneObject.Active);

        ShopManager.SetUserControlEnabled(false);
        game.TapKey(Platform.Devices.Key.Escape);
        Assert.Equal(store, MenuManager.Instance.ActiveMenu);
        // Control must be handed back before the last Escape, which would otherwise be ignored
        // like the one above.
        ShopManager.SetUserControlEnabled(true);

        game.ClickWidget(noAds.ButtonBuy);
        game.RunFor(1);
        // Once ads are removed, the label goes from all the boxes, not just from the one that was
        // bought.
        Assert.All(store.Boxes, box => Assert.False(box.SpriteRendererRemoveAds!.SceneObject.Active));
        game.TapKey(Platform.Devices.Key.Escape);
        game.RunFor(1);
        Assert.IsType<CarUpgradeMenu>(MenuManager.Instance.ActiveMenu);
    }

    /// <summary>The button asks again 3 s after an ad closes and whenever it is enabled, and not while it merely stays hidden.</summary>
    [Fact]
    public void The_free_boost_button_hides_during_the_tutorial_until_it_is_enabled_again_and_for_three_seconds_after_an_ad()
    {
        using var game = StartFairFight();
        game.AwaitFreeBoostAd();
        var button = game.ReachBoostShop().FreeBoostButton!;
        Assert.True(button.IsActive);

        // Started even if it already counts as completed, as the button's behaviour during a
        // running tutorial is what is tested.
        Assert.True(TutorialManager.StartTutorial(MainTutorial.Id, ignoreIfAlreadyCompleted: false));
        button.UpdateUi();
        Assert.False(button.IsActive);
        TutorialManager.StopTutorial();
        game.RunFor(10);
        // Ten seconds are well past the three-second recheck, yet nothing makes the button ask
        // again. The tuple assignment that follows runs from left to right, turning Enabled off
        // and then on, and that does.
        Assert.False(button.IsActive);
        (button.Enabled, button.Enabled) = (false, true);
        Assert.True(button.IsActive);

        game.ClickWidget(button);
        game.RunUntil(() => button.IsInvalidated, Patience);
        // Still inside the three seconds after the ad, so the button must be hidden; the wait
        // below then sees it come back.
        game.RunFor(2.5);
        Assert.False(button.IsActive);
        game.RunUntil(() => button.IsActive, Patience);
        Assert.Equal(1, Garage.BoostStorage.BoostCount);
    }

    [Fact]
    public void A_boost_given_for_an_ad_goes_back_for_nothing_even_after_a_relaunch_and_a_bought_one_for_its_price()
    {
        using var game = StartFairFight();
        game.AwaitFreeBoostAd();
        var shop = game.ReachBoostShop();
        var storage = Garage.BoostStorage;
        Profile.VCAmount = 40;
        // Takes one boost for an ad and closes the message. The count is the total the store must
        // reach, so the caller has to allow for boosts already held.
        void TakeFreeBoost(int count)
        {
            game.RunUntil(() => shop.FreeBoostButton!.IsActive, Patience);
            game.ClickWidget(shop.FreeBoostButton!);
            game.RunUntil(() => storage.BoostCount == count, Patience);
            Dismiss(game);
        }

        TakeFreeBoost(1);
        game.ClickWidget(shop.BoostSlotDisplays[0].Button);
        // Giving back the free boost empties the store but leaves the purse at 40.
        Assert.Equal((0, 40), (storage.BoostCount, Profile.VCAmount));

        TakeFreeBoost(1);
        // A boost not yet stored, since a second copy would be refused; it costs 10 and takes the
        // purse from 40 to 30.
        var bought = shop.BoostDisplays.First(display => !storage.ContainsBoost(display.Boost!));
        shop.OnButtonBuyClicked(bought);
        Assert.Equal(30, Profile.VCAmount);

        game.Restart();
        EnterArcade(game);
        game.ClickUi("GARAGE");
        game.ReachCarSelection();
        // The menu from before the restart is of no use now, so the variable, which TakeFreeBoost
        // also captures, gets the new one.
        shop = MenuManager.Instance.ActivateMenu<BoostShopMenu>()!;
        game.RunFor(1);
        game.ClickWidget(shop.BoostSlotDisplays[0].Button);
        // The first slot still holds the ad's boost: one boost fewer, and the purse stays at 30.
        // The second slot holds the bought one, which brings its price back.
        Assert.Equal((1, 30), (Garage.BoostStorage.BoostCount, Profile.VCAmount));
        game.ClickWidget(shop.BoostSlotDisplays[1].Button);
        Assert.Equal((0, 30 + bought.Boost!.PriceVC), (Garage.BoostStorage.BoostCount, Profile.VCAmount));
    }

    [Fact]
    public void The_currency_button_offers_diamonds_below_ten_and_otherwise_coins_when_it_can_and_stays_hidden()
    {
        using var game = OpenArcade();
        var holder = new SceneObject("Currency button");
        var button = holder.Add<Gui.Components.CurrencyRewardedAdButton>();
        var coins = holder.AddChild("Coins").Transform;
        (button.RootCoins, button.RootDiamonds) = (coins, holder.AddChild("Diamonds").Transform);
        // The two sides of the limit: 9 diamonds offer diamonds, 10 offer coins. IsVisible must
        // stay false in both cases.
        foreach (var (diamonds, offered) in new[] { (9, CurrencyType.VC), (10, CurrencyType.Dollars) })
        {
            Profile.VCAmount = diamonds;
            button.UpdateUi();
            Assert.Equal((offered, false), (button.CurrentCurrencyType, button.IsVisible));
        }

        (button.RootCoins, button.RootDiamonds) = (coins, null);
        // Even with no diamonds at all, the offer falls to coins when there is no diamonds root to
        // show.
        Profile.VCAmount = 0;
        button.UpdateUi();
        Assert.Equal(CurrencyType.Dollars, button.CurrentCurrencyType);
    }

    /// <summary>
    /// Seconds are padded and minutes are not: 247 s is 4 × 60 + 7 and reads 4:07. From 3600 s on
    /// only whole hours remain and the rest is dropped, so 2 h 40 min reads 2 hrs.
    /// </summary>
    [Theory]
    [InlineData(9, "0:09 min")]
    [InlineData((59 * 60) + 59, "59:59 min")]
    [InlineData(3600, "1 hrs")]
    [InlineData((2 * 3600) + (40 * 60), "2 hrs")]
    [InlineData(247, "4:07 min")]
    public void Installation_times_read_in_minutes_below_an_hour_and_in_whole_hours_above(int seconds, string text) =>
        Assert.Equal(text, BuyBox.GetTimeString(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Closes a message by its OK button and gives it a second to go away before the next step.
    /// </summary>
    private static void Dismiss(TestGame game)
    {
        game.ClickUi("OK");
        game.RunFor(1);
    }

    private static bool Says(TestGame game, string text)
    {
        // The dialog gets two frames to put up its text before the screen is searched.
        game.RunFrames(2);
        return game.Shows(text);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose of it, which the tests do with a using
    /// declaration.
    /// </summary>
    private static TestGame OpenArcade()
    {
        var game = CareerRoad.Launch(CareerRoad.Saved(0, 2));
        EnterArcade(game);
        return game;
    }

    /// <summary>The first map mission's Start, which leads into the arcade garage.</summary>
    private static TestGame StartFairFight()
    {
        // Returns right after the click on START, so callers still have to wait for the menu they
        // want.
        var game = OpenArcade();
        game.ClickUi("MISSIONS");
        game.ClickUi("Fair Fight");
        game.ClickUi("START");
        return game;
    }

    private static void EnterArcade(TestGame game)
    {
        game.ReachGarage();
        // Set once the garage is up but before the arcade is entered, so the tutorial counts as
        // started when its scene loads.
        Preferences.Set(MainTutorial.PpKeyTutorialStarted, 1);
        game.ClickUi(GarageScreen.Arcade, Patience);
        game.RunUntilSceneShows(ArcadeFlow.SceneName);
    }
}
