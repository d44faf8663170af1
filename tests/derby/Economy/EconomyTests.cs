/*
 * Runs the real game headlessly through its money rules: levels and rewards, paid upgrades with
 * their installation timers, car slots, boosts, store packs and advertisement settings. Each test
 * acts through the singleton managers, lets game time pass with RunFor or RunFrames, and then
 * reads the managers again. Restart closes and reopens the game on the same preferences file,
 * while CrashAndRestart keeps only what had reached the disk. Tests that hand-write preferences do
 * it in the Restart callback. The upgrade used throughout takes 60 seconds to install, and most
 * timings below are measured against that minute.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using BrontalEngine.Ads;
using BrontalEngine.Core;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Menus;
using BrontalEngine.RC;
using Tarnwick.Ads;
using Tarnwick.Content;
using Tarnwick.Content.Cars;
using Tarnwick.Content.Framework;
using Tarnwick.Gameplay.Boosts;
using Tarnwick.Gui;
using Tarnwick.Input.Touch;
using Tarnwick.Management;
using Tarnwick.Management.CarManagement.Upgrading;
using Tarnwick.Management.Statistics;
using Tarnwick.Offline;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;
using Tarnwick.Shop;
using Tarnwick.Shop.VirtualProducts;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Derby.Tests;

/// <summary>
/// xUnit builds a new instance for each test and each theory case, so the game and its data folder
/// are not carried from one case to the next, and Dispose closes the game afterwards.
/// </summary>
public sealed class EconomyTests : IDisposable
{
    private const string Owner = "CARSLOT1";

    private readonly TestGame game = new(WithCounter, "Counter", development: true);

    /// <summary>
    /// This and the properties below look the manager up at each use instead of holding it, so
    /// after a restart they give the one that is current then. An event handler added before a
    /// restart has to be added again on the new manager.
    /// </summary>
    private static PlayerProfile Profile => PlayerProfile.Instance;

    private static GarageManager Garage => GarageManager.Instance;

    private static ShopManager Shop => ShopManager.Instance;

    private static CarUpgrade Engine => Garage.GetCarUpgradeByID("ENGINE_001")!;

    private static CarBoost Nitro => Garage.GetCarBoostByID("NITRO_001")!;

    private string PreferencesPath => Path.Combine(game.DataFolder, "preferences.json");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_player_has_the_opening_balance_and_owns_only_the_first_car()
    {
        Assert.Equal((1, 1000, 200), (Profile.Level, Profile.Dollars, Profile.VCAmount));
        // One true for the first slot, followed by a false for each other car of the roster, in
        // slot order.
        Assert.Equal([true, .. Enumerable.Repeat(false, CarRoster.All.Count - 1)], Garage.CarSlots.Select(slot => slot.IsUnlocked));
        Assert.All(Garage.CarSlots, slot => Assert.True(Shop.IsAvailable(slot.SelectedBodySkin!, slot.ShopID)));
        Assert.All(Garage.CarSlots, slot => Assert.NotNull(Garage.GetCarShopProduct(slot)));
    }

    [Fact]
    public void Levels_pay_diamonds_once_and_the_bar_is_full_at_the_top()
    {
        List<(int, int)> levelUps = [];
        Profile.OnLeveledUp += (from, to) => levelUps.Add((from, to));
        // Going from 1 to 11 in one assignment must raise a single event with both ends, not ten
        // events.
        Profile.Level = 11;
        Profile.XP = 0;
        Profile.Save();
        game.Restart();

        Assert.Equal([(1, 11)], levelUps);
        // The start balance of 200 has grown by 40 diamonds for the levels gained. Reading it
        // after the restart shows that loading level 11 does not pay the reward a second time.
        Assert.Equal((11, 240), (Profile.Level, Profile.VCAmount));

        // The largest possible XP must stop at level 100 with a full bar. A next reward level of 0
        // means that there is none left.
        Profile.XP = int.MaxValue;
        Assert.Equal((100, 1f, 0), (Profile.Level, Profile.GetLevelProgress(), PlayerProfileManager.Instance.GetNextLevelForReward()));
    }

    [Fact]
    public void A_purchase_and_its_timer_survive_a_crash_right_after_paying()
    {
        // The slot's list of upgrades is saved by hand, but nothing is saved after Purchase. The
        // payment and the timer therefore survive the crash only if Purchase has written them to
        // disk before it returns.
        Garage.CarSlots[0].AddUpgrade(Engine);
        Garage.CarSlots[0].SaveToPlayerPrefs();
        Assert.True(Shop.Purchase(Engine, Owner, CurrencyType.Dollars));
        CrashAndRestart();
        List<ShopProduct> installed = [];
        Shop.OnPaywallRemoved += purchase => installed.Add(purchase.Product);

        Assert.Equal(1000 - Engine.PriceDollars, Profile.Dollars);
        // Ownership goes by product and owner together, so the same engine stays unbought for the
        // second car.
        Assert.Equal((true, false), (Shop.IsPurchased(Engine, Owner), Shop.IsPurchased(Engine, "CARSLOT2")));
        // The upgrade is already fitted to the slot, but it adds nothing to the car's levels until
        // its timer has ended.
        Assert.Equal(0, Garage.CarSlots[0].CalculateCombinedUpgradeLevels().Engine);

        // Just over the 60 seconds of the timer. The restarted shop must announce the end once and
        // the levels must then count in full.
        game.RunFor(62);
        Assert.Equal([Engine], installed);
        Assert.Equal(Engine.Levels, Garage.CarSlots[0].CalculateCombinedUpgradeLevels());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_wall_clock_decides_availability_while_the_shop_ends_a_timer_on_the_real_clock(int days)
    {
        var purchase = Shop.PurchaseNoCharge(Engine, Owner);
        Garage.CarSlots[0].AddUpgrade(Engine);
        List<ShopProduct> removed = [];
        Shop.OnPaywallRemoved += record => removed.Add(record.Product);
        game.RunFor(10);

        // A clock set a day ahead installs at once; one set back leaves a day more on the clock's countdown.
        game.UtcNow += TimeSpan.FromDays(days);
        Assert.Equal(days > 0, Shop.IsAvailable(Engine, Owner));
        Assert.Equal(days > 0 ? Engine.Levels.Engine : 0, Garage.CarSlots[0].CalculateCombinedUpgradeLevels().Engine);
        // Ten of the 60 seconds are gone, so 50 remain before the clock is moved. A day ahead
        // gives 50 - 86400 = -86350 seconds, a day back gives 50 + 86400 = 86450.
        Assert.InRange(purchase.GetTimeTillAvailable().TotalSeconds, 49.9 - (days * 86400), 50.1 - (days * 86400));

        // The shop still ends the timer when its real minute is up, and not before.
        game.RunFor(48);
        // 58 seconds have run, so neither clock change may have ended the timer in the shop. The 3
        // seconds that follow bring it to 61, past the minute.
        Assert.Equal((false, 0), (purchase.PaywallExpired, removed.Count));
        game.RunFor(3);
        Assert.True(purchase.PaywallExpired);
        Assert.Equal([Engine], removed);
        // With the clock set back, the countdown still has about a day to go, yet the product is
        // available: once the paywall has expired, the wall clock no longer holds it back.
        Assert.True(Shop.IsAvailable(Engine, Owner));
    }

    /// <summary>
    /// The first case moves ten hours east. In the second, the purchase falls 30 seconds before
    /// 01:00 UTC on the last Sunday of March, when a zone at UTC+1 jumps from 02:00 to 03:00, so
    /// the 30 seconds of play end exactly on the jump. A countdown kept in local time would be
    /// hours or one hour out.
    /// </summary>
    [Theory]
    [InlineData("2030-06-15T12:00:00Z", 0, false, 10, false)]
    [InlineData("2030-03-31T00:59:30Z", 1, true, 1, true)]
    public void An_installation_keeps_to_universal_time_across_a_move_east_and_the_start_of_summer_time(
        string bought,
        int zoneHours,
        bool zoneHasSummer,
        int nextZoneHours,
        bool nextZoneHasSummer)
    {
        // Without AdjustToUniversal, Parse would turn the text into the local time of the machine
        // that runs the test.
        game.UtcNow = DateTime.Parse(bought, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        game.TimeZone = Zone(zoneHours, zoneHasSummer);
        Shop.PurchaseNoCharge(Engine, Owner);
        game.RunFor(30);
        game.Restart(() => game.TimeZone = Zone(nextZoneHours, nextZoneHasSummer));

        var purchase = Shop.GetPurchaseInformation(Engine, Owner)!;
        Assert.False(Shop.IsAvailable(Engine, Owner));
        Assert.InRange(purchase.GetTimeTillAvailable().TotalSeconds, 29.9, 30.1);
        Assert.Equal(TimeSpan.FromSeconds(30), purchase.GetTimeSincePurchase());
    }

    [Fact]
    public void A_purchase_date_saved_as_local_time_reads_as_that_moment_in_the_players_zone()
    {
        game.TimeZone = Zone(10, false);
        var purchase = Shop.PurchaseNoCharge(Engine, Owner);
        // Taken before the 20 seconds run, so it names the moment of purchase: bought at 12:00
        // UTC, it is written as 22:00 with no zone in the text.
        var localTime = game.UtcNow.AddHours(10).ToString(CultureInfo.InvariantCulture);
        game.RunFor(20);
        // Replaces the date that the purchase stored itself. The restart then has to read the
        // local form, and 60 - 20 = 40 seconds must be left.
        Preferences.Set(purchase.GetPlayerPrefsKey("PURCHASEDATE"), localTime);
        Preferences.Save();
        game.Restart();
        Assert.InRange(Shop.GetPurchaseInformation(Engine, Owner)!.GetTimeTillAvailable().TotalSeconds, 39.9, 40.1);

        // Read once, it is kept in UTC, so a move to another zone changes nothing.
        game.Restart(() => game.TimeZone = TimeZoneInfo.Utc);
        // If the text were still local, 22:00 would now be read as UTC, ten hours ahead, and the
        // countdown would stand near 36040 seconds instead of 40.
        Assert.InRange(Shop.GetPurchaseInformation(Engine, Owner)!.GetTimeTillAvailable().TotalSeconds, 39.9, 40.1);
        Assert.False(Shop.IsAvailable(Engine, Owner));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_purchase_needs_the_whole_price(int spare, bool succeeds)
    {
        // A spare of 0 is exactly the price, which is enough and leaves nothing. With -1 the
        // player is one diamond short, the purchase is refused and the balance stays untouched.
        Profile.VCAmount = Engine.PriceVC + spare;

        Assert.Equal(succeeds, Shop.Purchase(Engine, Owner, CurrencyType.VC));
        Assert.Equal(succeeds ? 0 : Engine.PriceVC + spare, Profile.VCAmount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_undone_or_replaced_record_does_not_save_itself_back(bool undo)
    {
        // This record is held on to after the shop has dropped it, because its key is needed below
        // to look into the preferences.
        var old = Shop.PurchaseNoCharge(Engine, Owner);
        game.RunFor(30);
        if (undo)
        {
            Shop.UndoPurchasesForOwner(Owner);
        }
        else
        {
            Shop.PurchaseNoCharge(Engine, Owner);
        }

        // The old record is now 70 seconds old and would have expired, while a replacement is only
        // 40 seconds old and still waiting.
        game.RunFor(40);

        // The key is made from owner and product, so old and new record share it. A dropped record
        // that went on counting would write its expiry here and end the new timer early, or bring
        // back an undone purchase.
        Assert.Equal(0, Preferences.GetInt(old.GetPlayerPrefsKey("PAYWALLEXPIRED")));
        Assert.Equal(!undo, Shop.IsPurchased(Engine, Owner));
    }

    [Fact]
    public void A_car_is_sold_only_to_a_player_who_can_pay_and_survives_a_crash()
    {
        List<bool> outcomes = [];
        // The opening 1000 dollars do not cover this car, but the 200 diamonds do. The refused
        // attempt must take no dollars, and each attempt reports its outcome through the callback.
        Garage.BuyCarSlot(Garage.CarSlots[1], CurrencyType.Dollars, outcomes.Add);
        Garage.BuyCarSlot(Garage.CarSlots[1], CurrencyType.VC, outcomes.Add);
        CrashAndRestart();

        Assert.Equal([false, true], outcomes);
        Assert.True(Garage.CarSlots[1].IsUnlocked);
        Assert.Equal((1000, 200 - Garage.GetCarShopProduct(Garage.CarSlots[1])!.PriceVC), (Profile.Dollars, Profile.VCAmount));
    }

    [Fact]
    public void Boosts_fill_holes_survive_a_restart_and_reach_the_tuned_car()
    {
        var boosts = Garage.CarBoostDatabase.Boosts;
        boosts.ForEach(Garage.BoostStorage.AddBoost);
        // Index 0 is deleted twice in a row, and two boosts must be left before the stats boost is
        // put back in.
        Garage.BoostStorage.DeleteBoost(0);
        Garage.BoostStorage.DeleteBoost(0);
        Assert.Equal(2, Garage.BoostStorage.BoostCount);
        Garage.BoostStorage.AddBoost(boosts.OfType<StatsBoost>().Single());
        Garage.BoostStorage.SaveToPlayerPrefs();
        game.Restart();

        var damage = Garage.SpawnPlayerCar(new SceneObject("Spawn").Transform)!.VehicleDamage;
        // The car is spawned from the storage that the restart loaded, and its damage values are
        // read only after these frames.
        game.RunFrames(2);

        Assert.True(damage.MaxHealth > 100);
        // Armour is a fifth of the maximum health as tuned, not of the untuned 100, so the
        // expected value is worked out from the car itself.
        Assert.Equal((0.2f * damage.MaxHealth, 1.2f), (damage.Armor, damage.AttackDamageMultiplier));
    }

    [Fact]
    public void Preferences_with_unknown_ids_wrong_types_and_absurd_numbers_still_load()
    {
        // The file is written in the restart callback so that the save made on quitting cannot
        // overwrite it.
        game.Restart(() => File.WriteAllText(PreferencesPath, """
            {
              "PROFILE_XP": "many", "PROFILE_DOLLARS": 1.5, "pn.vc.amount": "x", "PROFILE_TOUCHINPUTMODE": "7",
              "GARAGE_CARSLOT_TOTALUNLOCKED": 2000000000, "GARAGE_CARSLOT_ID_SELECTED": -4,
              "GARAGE_CARSLOT_ID_1": 1, "GARAGE_CARSLOT_ID_1_CARID": "gone", "GARAGE_CARSLOT_ID_1_UPGRADECOUNT": 2000000000,
              "GARAGE_CARSLOT_ID_1_UPGRADE_0": "gone", "GARAGE_CARSLOT_ID_1_UPGRADE_1": "ENGINE_001",
              "SHOP_PURCHASEINFO_CARSLOT1:ENGINE_001": 1, "SHOP_PURCHASEINFO_CARSLOT1:ENGINE_001_PURCHASEDATE": "12/31/9999 23:59:59",
              "GARAGE_CARSLOT_ID_3": 1, "GARAGE_CARSLOT_ID_3_UNLOCKED": 1,
              "GARAGE_CARBOOSTSTORAGE": 1, "GARAGE_CARBOOSTSTORAGE_BOOST_0": "gone", "GARAGE_CARBOOSTSTORAGE_BOOST_1": "NITRO_001"
            }
            """));

        // An amount that is stored, though not as a whole number, reads as none: only a new player's are absent.
        Assert.Equal((0, 0, 0, TouchInputMode.ArrowPedals), (Profile.XP, Profile.Dollars, Profile.VCAmount, Profile.TouchInputMode));
        // Neither the two billion unlocked slots nor the selected slot -4 may change the list:
        // there is one slot for each car, numbered from 1.
        Assert.Equal(Enumerable.Range(1, CarRoster.All.Count), Garage.CarSlots.Select(slot => slot.SlotNumber));
        // The stored count of two billion is not taken at its word. The unknown upgrade is dropped
        // and the engine listed after it is still found.
        Assert.Equal([Engine], Garage.CarSlots[0].Upgrades);
        // The keys count from 1, so this is slot 2, of which the file says nothing. It falls back
        // to the car at its own place in the database.
        Assert.Same(Garage.CarDatabase.Cars[1], Garage.CarSlots[1].Car);
        Assert.True(Garage.CarSlots[2].IsUnlocked);
        // The unknown boost is dropped and the nitro in the next place is kept, which is why the
        // car spawned below has nitro.
        Assert.Equal(1, Garage.BoostStorage.BoostCount);
        Assert.True(Garage.SpawnPlayerCar(new SceneObject("Spawn").Transform)!.HasNitro);
    }

    [Fact]
    public void A_pack_from_the_store_gives_its_goods_and_removes_the_ads()
    {
        var bundle = Shop.VirtualProductDatabase!.Products.OfType<CurrencyProduct>().Single(pack => pack.RemovesAds);
        game.RunFrames(2);

        bundle.Buy();
        game.RunFrames(2);

        Assert.EndsWith("<color=\"#6579f5ff\">diamonds</color>\n+Removed ads!", Find.First<MessageBox>()!.Text);
        Assert.True(GuiManager.Instance.Enabled);
        // The goods and the removal of the ads must have been written by now, as no later save is
        // kept.
        CrashAndRestart();
        Assert.Equal((1000 + bundle.DollarAmount, 200 + bundle.VCAmount), (Profile.Dollars, Profile.VCAmount));
        Assert.False(TwAdManager.Instance.AreAdsEnabled);
    }

    [Fact]
    public void A_purchase_that_the_store_does_not_start_fails_and_gives_control_back()
    {
        // A product made on the spot, outside the shop's database, so the store has nothing to
        // start a purchase with. The interface must be usable again without waiting for an answer.
        new SceneObject("Unlisted").Add<VirtualProduct>().Buy();

        Assert.True(GuiManager.Instance.Enabled);
        Assert.Equal("Purchase failed.", Find.First<MessageBox>()!.Text);
    }

    [Fact]
    public void The_boost_bar_catches_up_with_what_changed_while_it_was_off()
    {
        var root = new SceneObject("Bar");
        var bar = root.Add<BoostBar>(b => (b.SlotsRoot, b.BoostPanelPrefab) = (root.Transform, root.AddChild("Panel").Add<UiImage>()));
        // The boost is added while the bar is disabled. No frame runs between enabling it and the
        // check, so it has to read the storage as it is enabled.
        bar.Enabled = false;
        Garage.BoostStorage.AddBoost(Nitro);
        bar.Enabled = true;

        // A disabled panel counts as null whatever sprite it holds, so this expects one visible
        // panel and two hidden ones.
        Assert.Equal([Nitro.Icon, null, null], root.AllInChildren<UiImage>().Select(panel => panel.Enabled ? panel.Sprite : null));
    }

    [Fact]
    public void A_placed_plate_takes_the_look_of_its_currency_and_keeps_an_early_amount()
    {
        // The parent is inactive, so currency and amount are set on the plate before it has ever
        // been shown. Both must still hold once it is activated.
        var pack = new SceneObject("Pack", active: false);
        var plate = Shop.GetCurrencyPlate(CurrencyType.Dollars)!.CreateCopy(pack.Transform);
        plate.CurrencyType = CurrencyType.VC;
        plate.SetAmount(1234567);

        pack.Active = true;
        game.RunFrames();

        Assert.Equal("1234567", Assert.Single(pack.AllInChildren<WorldText>()).Text);
        // The copy came from the dollar plate, so the diamond icon shows that the look follows the
        // currency set afterwards.
        Assert.Same(Shop.GetCurrencyInfo(CurrencyType.VC).MediumIcon, pack.InChildren<SpriteVisual>()!.Sprite);
    }

    [Fact]
    public void The_first_main_menu_ad_is_skipped_and_the_hidden_interface_returns_even_while_paused()
    {
        game.RunFrames(2);
        // Paused before any ad is shown, so the interface can only come back if its delay does not
        // wait for paused game time.
        BrontalCore.IsPaused = true;
        TwAdManager.Instance.ShowMainMenuAd();
        Assert.True(GuiManager.Instance.IsGuiEnabled);

        // The first call was passed over and left the interface alone. This second one hides it
        // and logs the placement.
        TwAdManager.Instance.ShowMainMenuAd();
        Assert.False(GuiManager.Instance.IsGuiEnabled);
        Assert.Contains(game.LogLines, line => line.Text.Contains("Showing test ad for ad placement \"main\""));

        game.RunFor(0.6);
        Assert.True(GuiManager.Instance.IsGuiEnabled);
    }

    [Theory]
    [InlineData("12.5", 12.5)]
    [InlineData("soon", 60)]
    public void A_remote_cooldown_counts_only_when_it_is_a_number(string text, float interval)
    {
        RemoteConfigManager.Instance.remoteConfigProvider = new SceneObject("Remote").Add<OfflineRemoteConfig>(
            provider => provider.defaultRemoteConfigs.stringRemoteParameters.Add(new("zn_ad_cooldown", text)));

        // Called directly, in place of waiting for a fetch to finish, once the provider with the
        // wanted text is set.
        TwAdManager.Instance.OnFetchGlobalInterval();

        Assert.Equal(new AdIntervalSettings(true, interval), TwAdManager.Instance.AdShowModule.GlobalRestrictions.IntervalSettings);
    }

    /// <summary>
    /// The full game content plus a small scene with a main camera and the menu manager that agrees
    /// to purchases, so the tests start at the shop logic without going through the game's own
    /// menus.
    /// </summary>
    private static Catalogue WithCounter()
    {
        var catalogue = GameContent.Create();
        catalogue.Scene("Counter", scene =>
        {
            scene.Add("Camera").Add<SceneCamera>().IsMain = true;
            scene.PlaceMenuManager<AgreeableMenus>();
        });
        return catalogue;
    }

    /// <summary>Starts again from what was on the disk just now, without the save that quitting adds.</summary>
    /// <summary>A zone of a whole number of hours east of UTC, with European summer time when asked.</summary>
    private static TimeZoneInfo Zone(int hours, bool summer)
    {
        var offset = TimeSpan.FromHours(hours);
        // Week 5 in a floating rule means the last such weekday of the month: summer time runs
        // from the last Sunday of March at 02:00 to the last Sunday of October at 03:00, in every
        // year. Without summer time the list is empty and the offset is fixed.
        TimeZoneInfo.AdjustmentRule[] rules = summer
            ?
            [
                TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                    DateTime.MinValue.Date,
                    DateTime.MaxValue.Date,
                    TimeSpan.FromHours(1),
                    TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                    TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
            ]
            : [];
        return TimeZoneInfo.CreateCustomTimeZone($"Test{hours}{summer}", offset, "Test zone", "Test zone", "Test summer", rules);
    }

    private void CrashAndRestart()
    {
        // Read before the restart begins. The callback then puts this text back over whatever the
        // closing game has saved.
        var onDisk = File.ReadAllText(PreferencesPath);
        game.Restart(() => File.WriteAllText(PreferencesPath, onDisk));
    }

    /// <summary>A player who confirms every purchase.</summary>
    private sealed class AgreeableMenus : MenuManager, IPurchaseDialogs
    {
        /// <summary>
        /// Confirms within the call itself, so no purchase is left waiting for a dialog.
        /// </summary>
        public void ConfirmPurchase(CurrencyType currency, int price, Action onConfirmed) => onConfirmed();

        public void ReportInsufficientCurrency(CurrencyType currency)
        {
        }
    }
}
