/*
 * Tests that purchases survive a sudden kill, using two processes that share one data folder. Run
 * starts a copy of this program with the folder in an environment variable, kills it at a random
 * moment, then opens the folder itself and checks the accounts. In the copy, BuyIfAsked sees the
 * variable and goes into the endless buying loop. The folder is kept from one kill to the next, so
 * goods and money carry over and each check covers the whole history so far.
 */
using System;
using System.Diagnostics;
using System.Linq;
using System.Threading;
using BrontalEngine.Gui.Menus;
using Tarnwick.Content;
using Tarnwick.Content.Menus;
using Tarnwick.Gui.Menus.BoostShop;
using Tarnwick.Gui.Menus.Garage;
using Tarnwick.Management;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Shop;
using Zarn.Core;

namespace Tarnwick.Bench;

/// <summary>
/// Kills a process that buys without pause through the garage's own screens: upgrades for coins, boosts for diamonds and boosts
/// given back. Each next start must find every coin and diamond either still held or in goods owned, and every good paid for.
/// </summary>
internal static class PurchaseKills
{
    private const string FolderVariable = "TARNWICK_BUY_INTO";
    private const string Scene = "Shop floor";
    private const string FundedKey = "KILLBENCH_FUNDED";
    private const int Coins = 100_000;
    private const int Diamonds = 1000;
    private const int Kills = 30;
    private const double FrameSeconds = 1 / 60.0;

    /// <summary>In the process that is to be killed, never returns.</summary>
    public static void BuyIfAsked()
    {
        // Has to be reached before the benchmark calls Run, or the copy would start killing copies
        // of its own.
        if (Environment.GetEnvironmentVariable(FolderVariable) is { } folder)
        {
            BuyUntilKilled(folder);
        }
    }

    public static (int Kills, int Losses, int UpgradesBought) Run()
    {
        var data = System.IO.Directory.CreateTempSubdirectory("tarnwick-buy-").FullName;
        var (losses, bought) = (0, 0);
        for (var kill = 0; kill < Kills; kill++)
        {
            KillWhileBuying(data);
            // Each check overwrites the count, so the number returned is the upgrades owned after
            // the last kill, not a sum. A loss that stays in the save counts again at every later
            // check.
            losses += IsWhole(data, out bought) ? 0 : 1;
        }

        System.IO.Directory.Delete(data, recursive: true);
        return (Kills, losses, bought);
    }

    /// <summary>Money held and money in goods add up to what the player was given, and each good has its record.</summary>
    private static bool IsWhole(string folder, out int bought)
    {
        bought = 0;
        Open(folder);
        try
        {
            // Without the funding mark there is no known sum to compare with, so the folder
            // passes.
            if (Preferences.GetInt(FundedKey) != 1)
            {
                return true;
            }

            var garage = GarageManager.Instance;
            var slot = garage.CarSlots[0];
            // The car's default body and wheels cost the player nothing, so their prices must stay
            // out of the sum spent.
            var free = slot.Car?.Get<Cars.DerbyCars.Components.DerbyCarVisuals>() is { } visuals
                ? new object?[] { visuals.DefaultBodyUpgrade, visuals.DefaultWheelsUpgrade }
                : [];
            var paid = slot.Upgrades.Where(upgrade => !free.Contains(upgrade)).ToList();
            var spent = paid.Sum(upgrade => upgrade.PriceDollars);
            bought = paid.Count;
            var recorded = garage.CarUpgradeDatabase.All.Where(upgrade => ShopManager.Instance.IsPurchased(upgrade, slot.ShopID));
            var stored = garage.BoostStorage.Boosts.OfType<Gameplay.Boosts.CarBoost>().Sum(boost => boost.PriceVC);
            // With upgrades of 3000 and 5000 coins owned, for example, exactly 92,000 must remain.
            // Boosts count at full price, so giving one back has to return all its diamonds. The
            // purchase records must match the slot's upgrades both ways, default ones included:
            // neither a record without its upgrade nor an upgrade without its record passes.
            return PlayerProfile.Instance.Dollars + spent == Coins
                && PlayerProfile.Instance.VCAmount + stored == Diamonds
                && recorded.ToHashSet().SetEquals(slot.Upgrades);
        }
        finally
        {
            // Runs on the early return too, as the next check starts the app again in this same
            // process.
            App.Stop();
        }
    }

    private static void KillWhileBuying(string folder)
    {
        // Passes on the same arguments without the program's path, so the copy picks the same
        // benchmark; only the added variable makes it a buyer.
        using var buyer = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, Environment.GetCommandLineArgs()[1..])
        {
            RedirectStandardOutput = true,
            Environment = { [FolderVariable] = folder },
        })!;
        // Waits for the buyer's first line of output, so that the random delay of 0 to 399
        // milliseconds is not spent on its start-up.
        buyer.StandardOutput.ReadLine();
        Thread.Sleep(Random.Shared.Next(400));
        buyer.Kill();
        // The buyer must be gone before IsWhole opens the same folder.
        buyer.WaitForExit();
    }

    private static void BuyUntilKilled(string folder)
    {
        Open(folder);
        var profile = PlayerProfile.Instance;
        // Money is given once per folder; a restarted buyer goes on with what its predecessor
        // left, or the totals would no longer add up.
        if (Preferences.GetInt(FundedKey) != 1)
        {
            (profile.Dollars, profile.VCAmount) = (Coins, Diamonds);
            Preferences.Set(FundedKey, 1);
            profile.Save();
        }

        var menus = MenuManager.Instance;
        var upgrades = menus.ActivateMenu<CarUpgradeMenu>()!;
        var slot = GarageManager.Instance.CarSlots[0];
        upgrades.SetCarSlot(slot);
        var shop = menus.ActivateMenu<BoostShopMenu>()!;
        var nitro = shop.FindDisplay("NITRO_001")!;
        Console.WriteLine("buying");
        for (var round = 0; ; round++)
        {
            // Even rounds buy the first upgrade not yet owned. Odd rounds, and even ones once no
            // upgrade is left, buy the boost or give it back if it is held: round 1 buys it, round
            // 3 returns it.
            if (round % 2 == 0 && GarageManager.Instance.CarUpgradeDatabase.All.FirstOrDefault(upgrade => !slot.HasUpgrade(upgrade)) is { } next)
            {
                upgrades.CarUpgradeSelector.SetSelectedUpgrade(next);
                upgrades.CarUpgradeSelector.OnBuyClicked();
            }
            else if (shop.FindSlotWithBoost(nitro.Boost!) is { } held)
            {
                shop.OnButtonDeleteClicked(held);
            }
            else
            {
                shop.OnButtonBuyClicked(nitro);
            }

            App.RunFrame(FrameSeconds);
        }
    }

    /// <summary>The shipped game in a scene of its own that has only storage and the game's menus.</summary>
    private static void Open(string folder)
    {
        var catalogue = GameContent.Create();
        catalogue.Scene(Scene, scene =>
        {
            scene.Add("Camera").Add<SceneCamera>().IsMain = true;
            scene.Add("Services").Add<ZarnCore>().servicesProfile = new ServicesProfile { services = [new LocalDataStorageSource()] };
            scene.PlaceGameMenus();
        });
        App.Start(new AppOptions { Catalogue = catalogue, DataFolder = folder, FirstScene = Scene });
        // Gives the two managers up to 600 frames, ten seconds of game time, to appear; callers
        // use both right after.
        for (var frame = 0; frame < 600 && (GarageManager.Instance is null || MenuManager.Instance is null); frame++)
        {
            App.RunFrame(FrameSeconds);
        }

        App.RunFrame(FrameSeconds);
    }
}
