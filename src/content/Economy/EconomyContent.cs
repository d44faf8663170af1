/*
 * Builds the economy's assets and hands them to the managers that use them. Register writes two
 * currencies with their plates, lets ShopGoods, StorePacks and AdPlacementContent write their own
 * entries, then configures the input, shop, profile and garage managers. The steps meet through
 * the library: currencies and plates are found again by the paths that CurrencyPath and PlatePath
 * build from the enum value, and the databases are assembled from what ShopGoods and StorePacks
 * registered.
 */
using System;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Cars;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Menus;
using Tarnwick.Content.Ui;
using Tarnwick.Input;
using Tarnwick.Management;
using Tarnwick.Management.CarManagement;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Shop;
using Tarnwick.Shop.Gui;

namespace Tarnwick.Content.Economy;

/// <summary>The managers of profile, shop and garage, with the currencies and the experience curve.</summary>
public static class EconomyContent
{
    /// <summary>
    /// Also the number of points on the experience curve, as gained runs from 0 to 99.
    /// </summary>
    private const int TopLevel = 100;

    public static void Register(Catalogue catalogue)
    {
        RegisterCurrency(catalogue, CurrencyType.Dollars, "coin", "coins", Icon.Coin, Theme.Accent);
        RegisterCurrency(catalogue, CurrencyType.VC, "diamond", "diamonds", Icon.Diamond, Theme.Blue);
        ShopGoods.Register(catalogue);
        StorePacks.Register(catalogue);
        AdPlacementContent.Register(catalogue);

        catalogue.GameManager<TwInputManager>();
        catalogue.GameManager<ShopManager>(shop =>
        {
            // Goes over the enum itself, so a new CurrencyType value also needs a RegisterCurrency
            // call, or nothing lies at the paths looked up here. Both lists keep the enum's order,
            // so a currency and its plate share an index.
            var currencies = Enum.GetValues<CurrencyType>();
            shop.Currencies = [.. currencies.Select(CurrencyOf)];
            shop.CurrencyPlates = [.. currencies.Select(currency => Library.Require<CurrencyPlate>(PlatePath(currency)))];
            shop.ProductDatabase = ShopGoods.Cars;
            shop.VirtualProductDatabase = StorePacks.Database;
        });
        catalogue.GameManager<PlayerProfileManager>(profile =>
        {
            // The points pair a level with the total experience it needs: (1, 0), (2, 500), (3,
            // 1100), up to (100, 534600). Each step costs 100 more than the one before it.
            profile.XPConfiguration.XPCurve = ExperienceCurve();
            profile.PlayerProfileBarPrefab = ProfileBarContent.Template;
        });
        catalogue.GameManager<GarageManager>(garage =>
        {
            garage.CarDatabase = new CarDatabase { Cars = [.. CarRoster.All.Select(model => model.Template)] };
            garage.CarUpgradeDatabase = ShopGoods.Upgrades;
            garage.CarBoostDatabase = ShopGoods.Boosts;
            // The first car of the roster doubles as the test car, so the roster must not be
            // empty.
            garage.TestCarPrefab = CarRoster.All[0].Template;
        });
    }

    /// <summary>A win is worth 500: one is enough for level 2, and each further level takes a little more.</summary>
    private static Curve ExperienceCurve() =>
        Curve.Linear([.. Enumerable.Range(0, TopLevel).Select(gained => (gained + 1f, (450f * gained) + (50f * gained * gained)))]);

    private static string CurrencyPath(CurrencyType currency) => $"Shop/Currencies/{currency}";

    private static string PlatePath(CurrencyType currency) => $"Shop/Plates/{currency}";

    private static Currency CurrencyOf(CurrencyType currency) => Library.Require<Currency>(CurrencyPath(currency));

    private static void RegisterCurrency(Catalogue catalogue, CurrencyType type, string name, string plural, Icon icon, Color color)
    {
        catalogue.Asset<Currency>(CurrencyPath(type), currency =>
        {
            (currency.CurrencyType, currency.Name, currency.NamePlural, currency.TextColor) = (type, name, plural, color);
            currency.SmallIcon = currency.MediumIcon = Icons.Of(icon);
            (currency.LargeIcon, currency.PlateSprite) = (Icons.Large(icon), Shapes.Pill);
        });
        catalogue.Template(PlatePath(type), root => BuildPlate(root, CurrencyOf(type)));
    }

    private static void BuildPlate(SceneObject root, Currency currency)
    {
        const float iconSize = 0.6f;
        var plate = root.Add<CurrencyPlate>();
        (plate.CurrencyType, plate.Content) = (currency.CurrencyType, root.AddChild("Content").Transform);
        var icon = plate.Content.AddChild("Icon").At(-0.9f, 0, 0).Add<SpriteVisual>(visual => visual.Sprite = currency.MediumIcon);
        // Dividing by the sprite's own height makes the icon stand 0.6 high whatever the size of
        // its picture: a sprite 1.2 high is scaled by 0.5. The one factor serves all axes, which
        // keeps the proportions.
        icon.Transform.LocalScale = new Vector3(iconSize / currency.MediumIcon.Size.Y);
        plate.TextAmount = plate.Content.AddChild("Amount").At(0.3f, 0, 0).Add<WorldText>();
        (plate.TextAmount.Color, plate.TextAmount.Shadow, plate.TextAmount.Em) = (currency.TextColor, Theme.Ink, 0.5f);
    }
}
