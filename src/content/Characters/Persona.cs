using System;
using Tarnwick.Platform;

namespace Tarnwick.Content.Characters;

/// <summary>What a character looks like. The portrait and the figure are both made from it.</summary>
/// <param name="Girth">1 is an average build.</param>
public sealed record Persona(
    string Name, Hairdo Hairdo, Headwear Headwear, Outfit Outfit, Features Features, float Girth, Palette Colors)
{
    public bool Has(Features feature) => Features.HasFlag(feature);
}

/// <summary>A character's colours, given as 0xRRGGBB.</summary>
public sealed class Palette(uint skin, uint hair, uint hat, uint clothes, uint shirt, uint backdrop)
{
    public static Color Pupil => Color.Hex(0x241A18);

    public static Color Mouth => Color.Hex(0x5A1C20);

    public static Color Tongue => Color.Hex(0xE0686A);

    public static Color Enamel => Color.Hex(0xFFFCF4);

    public static Color Gold => Color.Hex(0xFFCF45);

    public Color Skin { get; } = Color.Hex(skin);

    public Color Hair { get; } = Color.Hex(hair);

    /// <summary>Also hair ties and the frame of glasses.</summary>
    public Color Hat { get; } = Color.Hex(hat);

    public Color Clothes { get; } = Color.Hex(clothes);

    public Color Shirt { get; } = Color.Hex(shirt);

    public Color Backdrop { get; } = Color.Hex(backdrop);

    /// <summary>Skin in the shade turns warmer as well as darker.</summary>
    public Color Crease => Skin * Color.Hex(0xE6BFB0);

    public Color Blush => Color.Mix(Skin, Color.Hex(0xF0584C), 0.28f);

    public Color Brows => Hair.Shaded(0.7f);
}

public enum Hairdo
{
    Crop,
    Quiff,
    Curls,
    Bob,
    Ponytail,
    Pigtails,
    Bun,
}

public enum Headwear
{
    Bare,
    Cap,
    CowboyHat,
    Beanie,
    Headband,
}

public enum Outfit
{
    Dungarees,
    Jacket,
    Waistcoat,
}

[Flags]
public enum Features
{
    None = 0,
    Lashes = 1,
    Freckles = 2,
    Moustache = 4,
    Beard = 8,
    Glasses = 16,
    Earrings = 32,
}
