/*
 * Holds a fixed table of driver looks and registers a portrait for each. All is built once and
 * gives the rows in the order written; Register walks it and has Portraits paint every persona
 * from its row. The persona's name is the key that joins a driver to its picture.
 */
using System.Collections.Generic;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Characters;
using Tarnwick.Platform;
using static Tarnwick.Content.Characters.Features;
using static Tarnwick.Content.Characters.Hairdo;
using static Tarnwick.Content.Characters.Headwear;
using static Tarnwick.Content.Characters.Outfit;

namespace Tarnwick.Content.Endless;

/// <summary>The drivers of no fixed team who make up the waves, one row each, so that each card shows a face of its own.</summary>
internal static class Drifters
{
    /// <summary>
    /// Each row gives name, hair, headwear, outfit, features, a number and six colours, all by
    /// position, so swapped colours would still compile. Features combine with |, as in Beard |
    /// Moustache for Stagecoach, and None stands for a face without any. Names must differ, because
    /// the portrait's path is made from the name alone.
    /// </summary>
    public static IReadOnlyList<Persona> All { get; } =
    [
        new("Ranger", Crop, CowboyHat, Waistcoat, Moustache, 1.1f, new(0xE3A47A, 0x5A3A22, 0x8A5A32, 0x3E5A3A, 0xE8D9B8, 0x5C8F4A)),
        new("Snake Eyes", Quiff, Bare, Jacket, Glasses, 0.95f, new(0xF2C9A4, 0x1E1A1C, 0x2A2A2E, 0x1F1F24, 0xD9342B, 0x3A3F4C)),
        new("Cripple Creek", Curls, Beanie, Dungarees, Beard, 1.25f, new(0x9C6640, 0x2B1D16, 0x2F6FB0, 0x6A4026, 0xF6F2E8, 0x3D8FB8)),
        new("Brushy", Bob, Headband, Jacket, Freckles | Lashes, 0.9f, new(0xFFD6B8, 0xD86A28, 0x4DBF5C, 0x2E9450, 0xF6F2E8, 0xF2B134)),
        new("Stagecoach", Crop, Cap, Waistcoat, Beard | Moustache, 1.2f, new(0xD9A078, 0x8C8C8C, 0xE5483B, 0x6A4026, 0xE8D9B8, 0xB8563A)),
        new("Stumpy", Crop, Beanie, Dungarees, None, 1.35f, new(0xF0B890, 0x7A4A28, 0xFF8A24, 0x55703C, 0xF6F2E8, 0x8FB84A)),
        new("Campfire", Ponytail, Cap, Jacket, Lashes | Earrings, 0.9f, new(0xB07A52, 0x2A2026, 0xFF8A24, 0xE5483B, 0xF6F2E8, 0xFF9A3A)),
        new("Abilene", Pigtails, CowboyHat, Waistcoat, Lashes | Freckles, 0.9f, new(0xFBD2B0, 0xF2C04E, 0xF0E2C4, 0x7C4AC8, 0xF6F2E8, 0xE87CA8)),
        new("Silver Queen", Bun, Bare, Jacket, Lashes | Glasses | Earrings, 0.95f, new(0xF3CDB2, 0xD8D8DE, 0xCDD3DC, 0x25406E, 0xF6F2E8, 0x8C9AB8)),
        new("Rock Creek", Curls, Headband, Dungarees, Moustache, 1.15f, new(0x7E5034, 0x1E1612, 0xFFC61A, 0x3A3F4C, 0xE8D9B8, 0x4A8C7A)),
        new("Six-Gun", Quiff, CowboyHat, Waistcoat, None, 1.05f, new(0xEFB48A, 0x3A2820, 0x2A2A2E, 0x6A4026, 0x78A8D8, 0xC8501E)),
        new("Fast Draw", Ponytail, Headband, Jacket, Lashes, 0.95f, new(0xD99C68, 0x35261F, 0x3DB8F5, 0x2F62B8, 0xF6F2E8, 0x2FB5A8)),
    ];

    public static void Register(Catalogue catalogue)
    {
        foreach (var persona in All)
        {
            // The path comes from the game flow manager's own method, so the portrait lies where
            // that class expects it. Renaming a persona moves its portrait along with it.
            catalogue.Asset(DerbyGameFlowManager.PortraitPath(persona.Name), () => Portraits.Of(persona));
        }
    }
}
