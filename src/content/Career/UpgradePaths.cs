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

    /// <summary>Each member of the team makes the car a little better, by upgrade levels.</summary>
    private static readonly TeamMember[] Members =
    [
        new("Meg", new(7, 7), Engine: 2),
        new("Levi", new(13, 13), Armor: 2),
        new("Abby", new(17, 17), Handling: 2, Brakes: 2),
    ];

    /// <summary>The characters who join the player, in that order.</summary>
    public static readonly IReadOnlyList<string> Team = [.. Members.Select(member => member.Name)];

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

    /// <summary>Everything unlocks as its own row says; only nitro belongs to the career alone.</summary>
    private static Row[] Table() =>
    [
        .. CarRoster.All.Select((car, index) => new Row(car.Unlock, Car(car, index))),
        .. CarSkins.Bodies.Where(skin => skin.Unlock is not null).Select(skin => new Row(skin.Unlock!, Skin(skin))),
        new(new(5, 5), Nitro()),
        .. Members.Select(member => new Row(member.Unlock, Character(member))),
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

    private static UpgradePathItem Character(TeamMember member)
    {
        var name = member.Name;
        var portrait = Library.Load<Sprite>(DerbyGameFlowManager.PortraitPath(name));
        var item = Item(UpgradeType.Character, GuidOfCharacter(name), name.ToLowerInvariant(), name, portrait);
        (item.engineUpgrade, item.armorUpgrade, item.handlingUpgrade, item.brakesUpgrade) =
            (member.Engine, member.Armor, member.Handling, member.Brakes);
        return item;
    }

    private static UpgradePathItem Item(UpgradeType type, string guid, string itemId, string label, Sprite? picture) =>
        new() { updateType = type, guid = guid, itemId = itemId, label = label, spriteImage = picture };

    private sealed record Row(CareerUnlock Unlock, UpgradePathItem Item);

    private sealed record TeamMember(string Name, CareerUnlock Unlock, int Engine = 0, int Armor = 0, int Handling = 0, int Brakes = 0);
}
