using System.Collections.Generic;
using static Tarnwick.Content.Characters.Features;
using static Tarnwick.Content.Characters.Hairdo;
using static Tarnwick.Content.Characters.Headwear;
using static Tarnwick.Content.Characters.Outfit;

namespace Tarnwick.Content.Characters;

/// <summary>The three who join the player's team, the five rivals of the league, and the yard boss of a new player's first day.</summary>
public static class Cast
{
    /// <summary>The old hand who runs the derby yard and shows a rookie round it; he neither races nor joins a team.</summary>
    public static Persona Gus { get; } = new("Gus", Crop, Cap, Jacket, Moustache | Glasses, Girth: 1.25f,
        new(skin: 0xE3A57C, hair: 0xCFCAC2, hat: 0x2C4E86, clothes: 0x8A4B2A, shirt: 0xF0E6D0, backdrop: 0xE8A33A));

    public static Persona Meg { get; } = new("Meg", Ponytail, Headband, Dungarees, Lashes | Freckles, Girth: 0.95f,
        new(skin: 0xFBCDA8, hair: 0xC8501E, hat: 0xFFC61A, clothes: 0x2F6FB0, shirt: 0xF6F2E8, backdrop: 0x2FB5A8));

    public static Persona Levi { get; } = new("Levi", Crop, Beanie, Dungarees, Beard | Moustache, Girth: 1.3f,
        new(skin: 0xB0734A, hair: 0x35261F, hat: 0xF07A1E, clothes: 0x55703C, shirt: 0xE8D9B8, backdrop: 0x6FB7E8));

    public static Persona Abby { get; } = new("Abby", Pigtails, Cap, Jacket, Lashes, Girth: 0.9f,
        new(skin: 0xFFD6B8, hair: 0xF2C04E, hat: 0xE8487C, clothes: 0xE8487C, shirt: 0xF6F2E8, backdrop: 0x7460CC));

    public static Persona Austin { get; } = new("Austin", Crop, CowboyHat, Waistcoat, Moustache, Girth: 1.15f,
        new(skin: 0xEFB48A, hair: 0x7A4A28, hat: 0xF0E2C4, clothes: 0x6A4026, shirt: 0x78A8D8, backdrop: 0xD9483B));

    public static Persona Isa { get; } = new("Isa", Bob, Bare, Jacket, Lashes | Earrings, Girth: 0.9f,
        new(skin: 0xF0C094, hair: 0x2A2634, hat: 0xD9342B, clothes: 0xD9342B, shirt: 0xF6F2E8, backdrop: 0xF5A0B4));

    public static Persona Liam { get; } = new("Liam", Quiff, Bare, Jacket, Freckles, Girth: 1,
        new(skin: 0xFFD2B4, hair: 0xE88A2E, hat: 0x2E9450, clothes: 0x2E9450, shirt: 0xF6F2E8, backdrop: 0x2F62B8));

    public static Persona Sophia { get; } = new("Sophia", Bun, Bare, Jacket, Lashes | Glasses | Earrings, Girth: 0.95f,
        new(skin: 0xA86C46, hair: 0x2E1F1E, hat: 0xFFCF45, clothes: 0x7C4AC8, shirt: 0xFFCF45, backdrop: 0x8FD16A));

    public static Persona Mateo { get; } = new("Mateo", Curls, Headband, Waistcoat, None, Girth: 1.05f,
        new(skin: 0xD99C68, hair: 0x3A2820, hat: 0x3DB8F5, clothes: 0x25406E, shirt: 0xF6F2E8, backdrop: 0xFF9A3A));

    /// <summary>Those whom the career's tables and cards show by name.</summary>
    public static IReadOnlyList<Persona> All { get; } = [Meg, Levi, Abby, Austin, Isa, Liam, Sophia, Mateo];
}
