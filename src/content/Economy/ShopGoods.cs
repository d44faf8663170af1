/*
 * Writes the shop's cars, upgrades, skins and boosts as product templates and gathers them again
 * into the databases that the managers take. Register passes each kind through its own helper
 * (SellLine, SellSkins, SellBoost, or directly for cars), and all of them end in Sell, which sets
 * id, name, icon and both prices before the helper adds what is special to its kind. Cars, Boosts
 * and Upgrades then read the library by folder or path, so they depend on Register having filled
 * it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Content.Cars;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Gameplay.Boosts;
using Tarnwick.Management.CarManagement.Upgrading;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Shop;

namespace Tarnwick.Content.Economy;

/// <summary>What the shop sells for coins and diamonds. Ids are stored in saved games.</summary>
internal static class ShopGoods
{
    private const string CarFolder = "Shop/Cars";
    private const string UpgradeFolder = "Shop/Upgrades";
    private const string BoostFolder = "Shop/Boosts";
    /// <summary>
    /// Sell divides the coin price by this in whole numbers, so a remainder is dropped: 1200 coins
    /// make 24 diamonds, 1210 would make 24 as well, and a price under 50 would come to 0 diamonds.
    /// </summary>
    private const int CoinsPerDiamond = 50;
    /// <summary>
    /// Counted in diamonds, while SkinPrice is in coins. SellBoost multiplies it by
    /// CoinsPerDiamond, so a boost costs 500 coins or 10 diamonds.
    /// </summary>
    private const int BoostPrice = 10;
    private const int SkinPrice = 1500;

    /// <summary>Five stages of four levels take a car to the top.</summary>
    private const int LevelsPerStage = 4;

    /// <summary>
    /// A row's position becomes the number in the upgrade's id, and saved games hold ids. Moving or
    /// inserting a row would therefore turn an upgrade a player already owns into another stage; a
    /// row added at the end leaves the existing ids alone.
    /// </summary>
    private static readonly (string Grade, int Coins, int InstallMinutes, int SkipDiamonds)[] Stages =
    [
        ("Second-hand", 500, 1, 5),
        ("Street", 1200, 5, 10),
        ("Sport", 2500, 15, 20),
        ("Race", 5000, 45, 35),
        ("Works", 9000, 120, 60),
    ];

    /// <summary>
    /// Each read loads the folder and builds a new database, so a caller that wants one shared
    /// instance must keep the one it gets. Boosts and Upgrades work the same way.
    /// </summary>
    public static ShopProductDatabase Cars => new() { Products = [.. Library.LoadAll<ShopProduct>(CarFolder)] };

    public static CarBoostDatabase Boosts => new() { Boosts = [.. Library.LoadAll<CarBoost>(BoostFolder)] };

    /// <summary>
    /// The names given to Line are folder names and must match the kinds passed to SellLine. Wheels
    /// joins two sources: the handling line, then the wheel skins, which are fetched one by one by
    /// their own paths.
    /// </summary>
    public static CarUpgradeDatabase Upgrades => new()
    {
        Armor = Line("ARMOR"),
        Brakes = Line("BRAKES"),
        Engine = Line("ENGINE"),
        Wheels = [.. Line("HANDLING"), .. Selling(CarSkins.Wheels)],
        Skins = [.. Selling(CarSkins.Bodies)],
    };

    public static void Register(Catalogue catalogue)
    {
        foreach (var model in CarRoster.All)
        {
            Sell<ShopProduct>(
                catalogue,
                $"{CarFolder}/{model.Id}",
                model.Id,
                model.Name,
                Icon.Car,
                model.Price,
                car => car.Prefab = model.Template.SceneObject);
        }

        // The gain starts from the minimum and raises a single stat, so an armour stage leaves
        // brakes, engine and handling at their minimum. The five stages of a line all carry the
        // same gain and differ in grade, price and waiting time.
        SellLine(catalogue, "ARMOR", "armour", Icon.Shield, UpgradeLevels.Min with { Armor = LevelsPerStage });
        SellLine(catalogue, "BRAKES", "brakes", Icon.BrakeDisc, UpgradeLevels.Min with { Brakes = LevelsPerStage });
        SellLine(catalogue, "ENGINE", "engine", Icon.Engine, UpgradeLevels.Min with { Engine = LevelsPerStage });
        SellLine(catalogue, "HANDLING", "suspension", Icon.SteeringWheel, UpgradeLevels.Min with { Handling = LevelsPerStage });
        SellSkins(catalogue, CarSkins.Bodies, CarSkinTarget.Body, Icon.SprayCan);
        SellSkins(catalogue, CarSkins.Wheels, CarSkinTarget.Wheels, Icon.Tyre);

        SellBoost<NitroBoost>(catalogue, new("NITRO_001", "Nitro", Icon.Nitro, Theme.Blue, "Boost with Space"));
        SellBoost<ArmorBoost>(catalogue, new("ARMORBOOST_001", "Extra armour", Icon.Shield, Theme.Success, "Takes more hits"));
        SellBoost<AttackBoost>(catalogue, new("ATTACK_001", "Heavy hitter", Icon.Crash, Theme.Danger, "Hits harder"));
        // The one boost that needs a configure step: its levels are data, while the other boosts
        // here are told apart by their type alone.
        SellBoost<StatsBoost>(
            catalogue, new("STATS_001", "Tune-up", Icon.Wrench, Theme.Accent, "+3 to every stat"), boost => boost.UpgradeLevels = new(3, 3, 3, 3));
        SellBoost<WheelsBoost>(catalogue, new("WHEELS_001", "Iron wheels", Icon.Tyre, Theme.Orange, "Wheels stay on"));
    }

    private static List<CarUpgrade> Line(string kind) => [.. Library.LoadAll<CarUpgrade>($"{UpgradeFolder}/{kind}")];

    private static IEnumerable<CarUpgrade> Selling(IEnumerable<SkinEntry> skins) =>
        skins.Select(skin => Library.Require<CarUpgrade>(skin.UpgradePath));

    private static void SellLine(Catalogue catalogue, string kind, string noun, Icon icon, UpgradeLevels gain)
    {
        foreach (var (index, stage) in Stages.Index())
        {
            // Numbers start at 1 and are padded to three digits, so the first engine stage is
            // ENGINE_001 and the last ENGINE_005.
            var id = $"{kind}_{index + 1:000}";
            Sell<CarUpgrade>(catalogue, $"{UpgradeFolder}/{kind}/{id}", id, $"{stage.Grade} {noun}", icon, stage.Coins, upgrade =>
            {
                (upgrade.Levels, upgrade.HasPaywall, upgrade.Icon) = (gain, true, Graded(icon, index + 1));
                // Splits the minutes into hours and minutes: 45 gives 0 and 45, 120 gives 2 and 0.
                upgrade.PaywallSettings = new(new(stage.InstallMinutes / 60, stage.InstallMinutes % 60, 0), stage.SkipDiamonds);
            });
        }
    }

    /// <summary>A line's button shows its sign with the stage's number in the corner, so that the five of a line tell apart.</summary>
    private static Sprite Graded(Icon icon, int stage) => ArtCache.Get(("graded", icon, stage), () =>
        Widgets.Paint(64, 64, painter =>
        {
            Icons.Paint(painter, icon, 18, 10, 42, Theme.Text);
            painter.Circle(14, 14, 13, Brush.Solid(Theme.Accent)).Text($"{stage}", 14, 14, 20, Brush.Solid(Theme.Ink));
        }));

    private static void SellSkins(Catalogue catalogue, IEnumerable<SkinEntry> skins, CarSkinTarget target, Icon icon)
    {
        foreach (var skin in skins)
        {
            Sell<CarUpgrade>(
                catalogue,
                skin.UpgradePath,
                skin.Id,
                skin.Name,
                icon,
                SkinPrice,
                upgrade =>
                {
                    (upgrade.Skin, upgrade.SkinTarget) = (skin.Material, target);
                    // Swatch caches its picture under the skin's id alone, without the icon, so
                    // body and wheel skins must not share an id or one would show the other's
                    // picture.
                    upgrade.Icon = Swatch(skin, icon);
                });
        }
    }

    /// <summary>A skin's button shows its colour, with the sign of what it dresses.</summary>
    private static Sprite Swatch(SkinEntry skin, Icon icon) => ArtCache.Get(("swatch", skin.Id), () =>
        Widgets.Paint(64, 64, painter =>
        {
            painter.Circle(32, 32, 30, Brush.Solid(skin.Color)).Circle(32, 32, 30, Brush.Stroke(Theme.Ink.WithAlpha(0.5f), 3));
            // Weighs the skin's colour by how bright the eye finds each channel and picks a sign
            // that stands out: with channels from 0 to 1, pure yellow gives 0.89 and gets the ink
            // colour, pure blue gives 0.11 and gets the text colour.
            Icons.Paint(painter, icon, 14, 14, 36, (0.3f * skin.Color.R) + (0.59f * skin.Color.G) + (0.11f * skin.Color.B) > 0.55f ? Theme.Ink : Theme.Text);
        }));

    private static void SellBoost<T>(Catalogue catalogue, BoostLook look, Action<T>? configure = null) where T : CarBoost, new() =>
        Sell<T>(catalogue, $"{BoostFolder}/{look.Id}", look.Id, look.Name, look.Icon, BoostPrice * CoinsPerDiamond, boost =>
        {
            boost.Icon = Picture(look);
            // The description is a painted picture, not a string, so a new blurb has to fit this
            // canvas of 240 by 56.
            boost.Description = Widgets.Paint(240, 56, painter => painter.Text(look.Blurb, 120, 28, Theme.CaptionSize, Brush.Solid(Theme.MutedText), 230));
            configure?.Invoke(boost);
        });

    /// <summary>A boost's badge: its sign on a glossy tile of its colour.</summary>
    private static Sprite Picture(BoostLook look) => Widgets.Paint(200, 200, painter =>
    {
        // Painted from back to front: blurred shadow, shaded tile, gloss over the upper half,
        // outline, then the sign. A layer moved later would cover those before it.
        painter.Rect(10, 16, 180, 180, Brush.Solid(Color.Black.WithAlpha(0.35f)).Blurred(6), radius: 36)
            .Rect(10, 6, 180, 180, Brush.Linear(new(0, 6), new(0, 186), look.Color.Shaded(1.15f), look.Color.Shaded(0.7f)), radius: 36)
            .Rect(10, 6, 180, 90, Brush.Linear(new(0, 6), new(0, 96), Color.White.WithAlpha(0.28f), Color.White.WithAlpha(0)), radius: 36)
            .Rect(10, 6, 180, 180, Brush.Stroke(Theme.Ink.WithAlpha(0.45f), 5), radius: 36);
        Icons.Paint(painter, look.Icon, 45, 41, 110, Theme.Text);
    });

    /// <summary>How a boost shows in the shop.</summary>
    private sealed record BoostLook(string Id, string Name, Icon Icon, Color Color, string Blurb);

    private static void Sell<T>(Catalogue catalogue, string path, string id, string name, Icon icon, int coins, Action<T> configure)
        where T : ShopProduct, new() => catalogue.Template(path, root =>
        {
            var product = root.Add<T>();
            (product.ID, product.Name, product.Icon) = (id, name, Icons.Of(icon));
            (product.PriceDollars, product.PriceVC) = (coins, coins / CoinsPerDiamond);
            // Runs last so that it can replace the shared fields: upgrades, skins and boosts swap
            // the plain icon for a picture of their own, while cars keep it.
            configure(product);
        });
}
