using System;
using System.Collections.Generic;
using Skarvel.Gameplay.Career;
using Tarnwick.Cars.DerbyCars.Components;
using Tarnwick.Content.Places;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Cars;

/// <summary>A material that fits every car. <see cref="Color"/> stands for it in a list.</summary>
/// <param name="Unlock">When the career hands the skin out; null for one that it never does.</param>
/// <param name="Stickered">The same skin with the sponsor's stickers on it; null for one that never wears them.</param>
public sealed record SkinEntry(
    string Id, string Name, Color Color, float Gloss, Func<Texture> Paint, CareerUnlock? Unlock = null, Func<Texture>? Stickered = null)
{
    public string Path => $"Cars/Skins/{Id}";

    /// <summary>Where the skin with the sponsor's stickers lies, which the career's car wears once they are claimed.</summary>
    public string StickeredPath => SkarvelCarUpgradeSystem.StickeredSkinPath(Id);

    /// <summary>Where the shop registers the upgrade that sells this skin.</summary>
    public string UpgradePath => $"Cars/Upgrades/{Id}";

    public ISkinSource? Upgrade => Library.Load(UpgradePath, typeof(ISkinSource)) as ISkinSource;

    public Material Material => Library.Require<Material>(Path);

    public Texture Texture => ArtCache.Get(Path, Paint);
}

/// <summary>The skins of bodies, wheels and drivers. Ids are stored in saved games.</summary>
public static class CarSkins
{
    /// <summary>The number on the player's first livery, which the first day's paint shop has the rookie type.</summary>
    public const string RookieNumber = "27";

    /// <summary>The sponsor's pack that the first day offers, which goes on the career's car, biggest first.</summary>
    public static IReadOnlyList<Sign> Stickers { get; } = [Signs.Sponsors[1], Signs.Sponsors[4], Signs.Sponsors[2]];

    public static IReadOnlyList<SkinEntry> Bodies { get; } =
    [
        Body("body_stripes", "Rookie Red", 0xD92B21, 0xF6F1E4, RookieNumber, "ROOKIE", LiveryPatterns.Stripes, new(0, 0)),
        Body("body_lightning", "Blue Streak", 0x1765D8, 0xFFD21F, "21", "ZAPPED", LiveryPatterns.Lightning, new(1, 3)),
        Body("body_checks", "Last Fare", 0xFFC414, 0x1E1E21, "88", "NO FARE", LiveryPatterns.Checks, new(11, 21)),
        Body("body_stars", "Bubblegum", 0xF2509B, 0xFFF4F8, "5", "XOXO", LiveryPatterns.Stars, new(21, 25)),
        Body("body_hazard", "Toxic", 0x7FD41C, 0x1E1E21, "66", "KEEP OFF", LiveryPatterns.Hazard, new(25, 27)),
        Body("body_patrol", "Sheriff", 0x1C2230, 0xF6F1E4, "99", "THE LAW", LiveryPatterns.Patrol, new(34, 34)),
        Body("body_flames", "Hot Rod", 0x3B1C70, 0xE8311A, "13", "2 HOT", LiveryPatterns.Flames, new(29, 29)),
        Body("body_tiger", "Tiger", 0xFF7D12, 0x1E1E21, "3", "GRRR", LiveryPatterns.Tiger, new(31, 31)),
        Body("body_shark", "Shark Bite", 0x15A9B5, 0xF6F1E4, "44", "CHOMP", LiveryPatterns.Shark, new(37, 37)),
        Body("body_scallops", "Champion", 0xF6F1E4, 0xE5A817, "1", "CHAMP", LiveryPatterns.Scallops, new(40, 40)),
    ];

    /// <summary>
    /// What the opponents wear: colours, numbers and patterns of their own, so that no paint the player can pick looks like a rival's.
    /// The named rivals take theirs by place in this list.
    /// </summary>
    public static IReadOnlyList<SkinEntry> Rivals { get; } =
    [
        Rival("rival_rust", "Rust Belt", 0x9C4A1E, 0xE9DFC8, "00", "OLD IRON", LiveryPatterns.TwoTone),
        Rival("rival_teal", "Teal Wave", 0x0E7C7B, 0xF6F1E4, "12", "SURF UP", LiveryPatterns.Sash),
        Rival("rival_lilac", "Lilac", 0x8E6BD1, 0xF6F1E4, "8", "LUCKY 8", LiveryPatterns.TwoTone),
        Rival("rival_olive", "Army Surplus", 0x5E7D2A, 0xF2C230, "4", "AT EASE", LiveryPatterns.Sash),
        Rival("rival_maroon", "Old Money", 0x7A1F2B, 0xE5A817, "17", "MINTED", LiveryPatterns.TwoTone),
        Rival("rival_slate", "Slate", 0x5B6570, 0xFF8A14, "30", "GRAVEL", LiveryPatterns.Sash),
        Rival("rival_ink", "Black Cherry", 0x1E1E21, 0xC8262E, "9", "NO MERCY", LiveryPatterns.TwoTone),
        Rival("rival_powder", "Powder Blue", 0x8FC3E8, 0x1C2230, "55", "CHILL", LiveryPatterns.Sash),
        Rival("rival_mocha", "Mocha", 0x6B4A2E, 0xF6F1E4, "2", "DOUBLE", LiveryPatterns.Sash),
        Rival("rival_cream", "Dairy", 0xE9DFC8, 0x2F8A4F, "10", "MOO", LiveryPatterns.TwoTone),
    ];

    public static IReadOnlyList<SkinEntry> Wheels { get; } =
    [
        Wheel("wheels_steel", "Steelies", 0xF6F1E4, 0xD5DBE2, 8, WheelSkin.Holes, 0xF6F1E4, isLettered: true),
        Wheel("wheels_mags", "Five Spokes", 0xD5DBE2, 0xD5DBE2, 5, WheelSkin.Spokes, 0xE9C13A, isLettered: true),
        Wheel("wheels_whitewall", "Whitewalls", 0xD2301F, 0xD5DBE2, 6, WheelSkin.Holes, 0xF6F1E4, isLettered: false),
        Wheel("wheels_beadlock", "Beadlocks", 0x4A4D53, 0xFFA21A, 6, WheelSkin.Spokes, 0xFFA21A, isLettered: true),
        Wheel("wheels_turbine", "Turbines", 0x39C5F0, 0xD5DBE2, 12, WheelSkin.Slots, 0xF6F1E4, isLettered: true),
        Wheel("wheels_gold", "Gold Rush", 0xF2B722, 0xFFDD70, 10, WheelSkin.Slots, 0xD2301F, isLettered: false),
    ];

    public static IReadOnlyList<SkinEntry> Drivers { get; } =
    [
        Driver("driver_white", "Classic", 0xF6F1E4, 0xD92B21, 0x1F4FA8),
        Driver("driver_yellow", "Hornet", 0xFFC414, 0x1E1E21, 0x34363C),
        Driver("driver_red", "Daredevil", 0xD92B21, 0xF6F1E4, 0xE8E2D2),
        Driver("driver_green", "Ranger", 0x2FA84F, 0xFFD21F, 0xE0701A),
    ];

    internal static void Register(Catalogue catalogue)
    {
        foreach (var skin in (SkinEntry[])[.. Bodies, .. Rivals, .. Wheels, .. Drivers])
        {
            // Panels are single sheets, seen from behind once a neighbour is gone.
            catalogue.Asset(skin.Path, () => new Material { Texture = skin.Texture, Gloss = skin.Gloss, TwoSided = true });
            if (skin.Stickered is { } stickered)
            {
                catalogue.Asset(skin.StickeredPath, () =>
                    new Material { Texture = ArtCache.Get(skin.StickeredPath, stickered), Gloss = skin.Gloss, TwoSided = true });
            }
        }
    }

    private static SkinEntry Body(
        string id, string name, uint paint, uint accent, string number, string plate, LiveryPattern pattern, CareerUnlock unlock) =>
        new(id, name, Color.Hex(paint), 0.85f, () => BodySkin.Paint(new Livery(Color.Hex(paint), Color.Hex(accent), number, plate, pattern)), unlock,
            () => BodySkin.Paint(new Livery(Color.Hex(paint), Color.Hex(accent), number, plate, pattern, Stickers)));

    private static SkinEntry Rival(string id, string name, uint paint, uint accent, string number, string plate, LiveryPattern pattern) =>
        new(id, name, Color.Hex(paint), 0.85f, () => BodySkin.Paint(new Livery(Color.Hex(paint), Color.Hex(accent), number, plate, pattern)));

    private static SkinEntry Wheel(string id, string name, uint rim, uint lip, int openings, string opening, uint wall, bool isLettered) =>
        new(id, name, Color.Hex(rim), 0.15f,
            new WheelSkin(Color.Hex(rim), Color.Hex(lip), openings, opening, Color.Hex(wall), isLettered).Paint);

    private static SkinEntry Driver(string id, string name, uint shell, uint stripe, uint overalls) =>
        new(id, name, Color.Hex(shell), 0.5f, new DriverSkin(Color.Hex(shell), Color.Hex(stripe), Color.Hex(overalls)).Paint);
}
