using System;
using System.Collections.Generic;
using System.Linq;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Cars;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using static Skarvel.Gameplay.Career.DerbyUpgradePathData;

namespace Tarnwick.Content.Career;

/// <summary>
/// What the career unlocks, and when. Both paths hold the same items under the same ids, which are stored in saved games;
/// the alternative hands out the cars sooner. Nothing unlocks at the end of a chapter or season, which belongs to its cutscene.
/// </summary>
public static class UpgradePaths
{
    public const string StandardPath = "Career/UpgradePath";
    public const string AlternativePath = "Career/UpgradePathAlt";

    public const string NitroGuid = "nitro";

    /// <summary>The item whose unlock starts the gathering of the team.</summary>
    public const string TeamStartGuid = NitroGuid;

    /// <summary>The characters who join the player, in that order.</summary>
    public static readonly IReadOnlyList<string> Team = ["Meg", "Levi", "Abby"];

    public static DerbyUpgradePathData Standard => Library.Require<DerbyUpgradePathData>(StandardPath);

    public static DerbyUpgradePathData Alternative => Library.Require<DerbyUpgradePathData>(AlternativePath);

    public static string GuidOf(CarModel car) => $"car_{car.Id}";

    public static string GuidOf(SkinEntry skin) => skin.Id;

    public static string GuidOfCharacter(string name) => $"team_{name.ToLowerInvariant()}";

    internal static void Register(Catalogue catalogue)
    {
        catalogue.Asset(StandardPath, () => Arrange(row => row.Standard));
        catalogue.Asset(AlternativePath, () => Arrange(row => row.Alternative));
    }

    private static Row[] Table() =>
    [
        new(0, 0, Car("saloon")),
        new(0, 0, Skin("body_stripes")),
        new(1, 3, Skin("body_lightning")),
        new(3, 1, Car("estate")),
        new(5, 5, Nitro()),
        new(7, 7, Character(Team[0], engine: 2)),
        new(9, 9, Car("compact")),
        new(11, 21, Skin("body_checks")),
        new(13, 13, Character(Team[1], armor: 2)),
        new(15, 11, Car("pickup")),
        new(17, 17, Character(Team[2], handling: 2, brakes: 2)),
        new(19, 15, Car("van")),
        new(21, 25, Skin("body_stars")),
        new(23, 19, Car("limousine")),
        new(25, 27, Skin("body_hazard")),
        new(27, 23, Car("muscle")),
        new(29, 29, Skin("body_flames")),
        new(31, 31, Skin("body_tiger")),
        new(34, 34, Skin("body_patrol")),
        new(37, 37, Skin("body_shark")),
        new(40, 40, Skin("body_scallops")),
    ];

    private static DerbyUpgradePathData Arrange(Func<Row, int> levelOf)
    {
        var rows = Table();
        Array.ForEach(rows, row => row.Item.level = levelOf(row));
        return new DerbyUpgradePathData { items = [.. rows.Select(row => row.Item).OrderBy(item => item.level)] };
    }

    private static UpgradePathItem Car(string id)
    {
        var (index, model) = CarRoster.All.Index().First(entry => entry.Item.Id == id);
        var item = Item(UpgradeType.Car, GuidOf(model), id, model.Name, UnlockPictures.Of(model));
        item.index = index;
        return item;
    }

    private static UpgradePathItem Skin(string id)
    {
        var skin = CarSkins.Bodies.First(entry => entry.Id == id);
        var item = Item(UpgradeType.SkinBody, GuidOf(skin), id, skin.Name, UnlockPictures.Of(skin));
        item.material = skin.Material;
        return item;
    }

    private static UpgradePathItem Nitro() => Item(UpgradeType.Nitro, NitroGuid, NitroGuid, "Nitro", UnlockPictures.Nitro);

    /// <summary>Each member of the team makes the car a little better.</summary>
    private static UpgradePathItem Character(string name, int engine = 0, int armor = 0, int handling = 0, int brakes = 0)
    {
        var portrait = Library.Load<Sprite>(DerbyGameFlowManager.PortraitPath(name));
        var item = Item(UpgradeType.Character, GuidOfCharacter(name), name.ToLowerInvariant(), name, portrait);
        (item.engineUpgrade, item.armorUpgrade, item.handlingUpgrade, item.brakesUpgrade) = (engine, armor, handling, brakes);
        return item;
    }

    private static UpgradePathItem Item(UpgradeType type, string guid, string itemId, string label, Sprite? picture) =>
        new() { updateType = type, guid = guid, itemId = itemId, label = label, spriteImage = picture };

    /// <summary>An item with the level at which it unlocks on each path.</summary>
    private sealed record Row(int Standard, int Alternative, UpgradePathItem Item);
}
