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
        catalogue.Asset(StandardPath, () => Arrange(unlock => unlock.Standard));
        catalogue.Asset(AlternativePath, () => Arrange(unlock => unlock.Alternative));
    }

    /// <summary>Cars and skins unlock as their rows say; what follows belongs to the career alone.</summary>
    private static Row[] Table() =>
    [
        .. CarRoster.All.Select((car, index) => new Row(car.Unlock, Car(car, index))),
        .. CarSkins.Bodies.Where(skin => skin.Unlock is not null).Select(skin => new Row(skin.Unlock!, Skin(skin))),
        new(new(5, 5), Nitro()),
        new(new(7, 7), Character(Team[0], engine: 2)),
        new(new(13, 13), Character(Team[1], armor: 2)),
        new(new(17, 17), Character(Team[2], handling: 2, brakes: 2)),
    ];

    private static DerbyUpgradePathData Arrange(Func<CareerUnlock, int> levelOf)
    {
        var rows = Table();
        Array.ForEach(rows, row => row.Item.level = levelOf(row.Unlock));
        return new DerbyUpgradePathData { items = [.. rows.Select(row => row.Item).OrderBy(item => item.level)] };
    }

    /// <param name="index">The car's place in the roster.</param>
    private static UpgradePathItem Car(CarModel model, int index)
    {
        var item = Item(UpgradeType.Car, GuidOf(model), model.Id, model.Name, UnlockPictures.Of(model));
        item.index = index;
        return item;
    }

    private static UpgradePathItem Skin(SkinEntry skin)
    {
        var item = Item(UpgradeType.SkinBody, GuidOf(skin), skin.Id, skin.Name, UnlockPictures.Of(skin));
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

    private sealed record Row(CareerUnlock Unlock, UpgradePathItem Item);
}
