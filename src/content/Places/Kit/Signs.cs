/*
 * Holds the county's boards as data and paints them, either packed into one shared picture or
 * singly. A board's place in All decides its cell: Atlas paints it at the corner that CornerOf
 * gives for its index, and RegionOf looks the sign up and asks for the same corner, so the two
 * agree without stored coordinates. Atlas, Picture and Paint first move or scale the painter and
 * then share Draw, which works in a fixed space of 340 by 85 units. Draw takes a sign without a
 * title for a pattern and hands it to DrawPattern.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using static Tarnwick.Content.Places.Paints;

namespace Tarnwick.Content.Places;

/// <summary>
/// A board's wording and colours. The emblem is SVG path data 24 units square; without a title it is a pattern that fills the board.
/// </summary>
public sealed record Sign(string Title, string Slogan, Color Ground, Color Ink, Color Trim, string Emblem = "");

/// <summary>
/// Every board in the county, painted into one picture. A new sign is listed in <see cref="All"/>, which has room for 36.
/// </summary>
public static class Signs
{
    public const float Aspect = 4;

    private const int AtlasSize = 1024;
    private const int Columns = 3;
    /// <summary>
    /// Height comes to 340 / 4 = 85. Three columns take 1020 of the 1024 pixels and twelve rows
    /// take 1020 too, hence 36 cells. The offsets and text sizes in Draw are fixed numbers that
    /// suit 340 by 85, so a change here means going through them as well.
    /// </summary>
    private const float Width = 340, Height = Width / Aspect;

    private const string Drop = "M12 1 C15 7 20 11 20 16 A8 7.5 0 0 1 4 16 C4 11 9 7 12 1 Z";
    private const string Bolt = "M15 0 L3 14 H10 L8 24 L21 9 H13 Z";
    /// <summary>
    /// The round hole is a single arc to a point 0.01 further along, because an SVG arc whose two
    /// ends coincide draws nothing. The wheel and the mast use the same trick.
    /// </summary>
    private const string Nut = "M6 2 H18 L24 12 L18 22 H6 L0 12 Z M12 7 A5 5 0 1 0 12.01 7 Z";
    private const string Wheel = "M12 0 A12 12 0 1 0 12.01 0 Z M12 5 A7 7 0 1 0 12.01 5 Z M12 9 A3 3 0 1 0 12.01 9 Z";
    private const string Star = "M12 0 L15 8.6 L24 8.8 L16.8 14.3 L19.4 23 L12 17.8 L4.6 23 L7.2 14.3 L0 8.8 L9 8.6 Z";
    private const string Pie = "M0 14 C2 3 22 3 24 14 Z M2 16 H22 L19 22 H5 Z M8 9 H9.5 V12 H8 Z M14.5 9 H16 V12 H14.5 Z";
    private const string Bottle = "M10 0 H14 V6 L17 11 V24 H7 V11 L10 6 Z M8.5 14 H15.5 V19 H8.5 Z";
    private const string Cross = "M8 1 H16 V8 H23 V16 H16 V23 H8 V16 H1 V8 H8 Z";
    private const string Leaf = "M2 22 C0 8 10 2 23 1 C23 14 17 23 5 21 L15 9 Z";
    private const string Mast = "M12 8 L18 24 H6 Z M12 2 A3 3 0 1 0 12.01 2 Z M5 0 Q0 5 5 11 Q3 5 5 0 Z M19 0 Q24 5 19 11 Q21 5 19 0 Z";
    private const string Shield = "M12 0 L22 4 C22 14 19 20 12 24 C5 20 2 14 2 4 Z M6 12 L11 17 L18 8 L16 6.5 L11 13 L8 10 Z";
    private const string Cone = "M5 11 A7 8 0 1 1 19 11 Z M6 12.5 H18 L12 24 Z";
    private const string Horseshoe = "M3 1 H9 C2 14 8 18 12 18 C16 18 22 14 15 1 H21 C28 16 20 23 12 23 C4 23 -4 16 3 1 Z";

    public static IReadOnlyList<Sign> Sponsors { get; } =
    [
        new("GRUMBLE OIL", "KEEPS IT RUNNING", Yellow, Charcoal, Red, Drop),
        new("FIZZWICK", "ICE COLD SODA", Red, Cream, Yellow, Bottle),
        new("TUFFTRED", "TYRES THAT BITE", Charcoal, Yellow, Cream, Wheel),
        new("MA PLUMLEY'S", "HOT PIES SINCE 1952", Cream, Red, DarkWood, Pie),
        new("ZAPWELL", "BATTERIES", Blue, Cream, Yellow, Bolt),
        new("HOBB & NOBB", "NUTS, BOLTS, ADVICE", Orange, Charcoal, Cream, Nut),
        new("GROWMUCH", "FEED AND SEED", Green, Cream, Yellow, Leaf),
        new("DOC DENTLEY", "PANELS MADE WELL", Cream, Navy, Red, Cross),
        new("RADIO TARN", "LOUD ON 98.4", Navy, Yellow, Cream, Mast),
        new("OOPS MUTUAL", "WE SAW NOTHING", Teal, Cream, Navy, Shield),
        new("MOO & SCOOP", "FARM ICE CREAM", Pink, Cream, Navy, Cone),
    ];

    public static Sign Derby { get; } = new("TARNWICK DERBY", "", Red, Cream, Yellow);

    public static Sign Fair { get; } = new("COUNTY FAIR", "RIDES, PIES AND WRECKS", Navy, Cream, Yellow, Star);

    public static Sign Ranch { get; } = new("BENT SHOE", "RANCH AND RODEO", DarkWood, Cream, Yellow, Horseshoe);

    public static Sign Salvage { get; } = new("CRUMP & SONS", "WE BUY THE LOSERS", Yellow, Charcoal, Charcoal, Nut);

    public static Sign League { get; } = new("PRO LEAGUE", "", Navy, Cream, Yellow, Star);

    public static Sign Finish { get; } = new("START / FINISH", "", Charcoal, Cream, Yellow);

    public static Sign Speedway { get; } = new("TARN SPEEDWAY", "TURN LEFT AND HOPE", Blue, Cream, Yellow, Wheel);

    public static Sign Lido { get; } = new("PUDDLE LIDO", "NO CARS IN THE WATER", Teal, Cream, Yellow, Drop);

    public static Sign Harvest { get; } = new("HARVEST EIGHT", "REAP WHAT YOU TOW", Green, Cream, Yellow, Leaf);

    public static Sign Crossing { get; } = new("CROSSING", "NOBODY GIVES WAY", Yellow, Charcoal, Red,
        "M4 0 L12 8 L20 0 L24 4 L16 12 L24 20 L20 24 L12 16 L4 24 L0 20 L8 12 L0 4 Z");

    /// <summary>
    /// The two filled quarters meet the empty ones of the next motif, so the squares carry on
    /// unbroken when DrawPattern lays motifs side by side.
    /// </summary>
    public static Sign Chequers { get; } = Pattern(Cream, Charcoal, "M0 0 H12 V12 H0 Z M12 12 H24 V24 H12 Z");

    public static Sign Hazard { get; } = Pattern(Yellow, Charcoal, "M12 0 H24 L12 24 H0 Z");

    public static Sign ArrowsRight { get; } = Pattern(Red, Cream, "M3 2 H11 L21 12 L11 22 H3 L13 12 Z");

    /// <summary>
    /// ArrowsRight mirrored: each x becomes 24 - x, so 3 turns into 21 and 11 into 13.
    /// </summary>
    public static Sign ArrowsLeft { get; } = Pattern(Red, Cream, "M21 2 H13 L3 12 L13 22 H21 L11 12 Z");

    internal static Texture Atlas => ArtCache.Get(nameof(Signs), () => Painter.Texture(AtlasSize, AtlasSize, isFlatPaint: true, paint: painter =>
    {
        painter.Fill(Charcoal);
        foreach (var (index, sign) in All.Index())
        {
            // The offset ends with each turn of the loop, so it always counts from the picture's
            // own corner, and Draw can paint as if the cell were the whole board.
            using var cell = painter.Moved(CornerOf(index).X, CornerOf(index).Y);
            Draw(painter, sign);
        }
    }));

    /// <summary>
    /// Must stay below the signs it lists: static initialisers run in textual order, and a sign
    /// declared further down would still be null here. The order only decides the cells, so it may
    /// change freely as long as the painting and RegionOf both read this list.
    /// </summary>
    private static List<Sign> All { get; } =
    [
        .. Sponsors,
        Derby,
        Fair,
        Ranch,
        Salvage,
        League,
        Finish,
        Speedway,
        Lido,
        Harvest,
        Crossing,
        Chequers,
        Hazard,
        ArrowsRight,
        ArrowsLeft,
    ];

    /// <summary>One board on its own, for a screen: a sticker, a banner.</summary>
    public static Sprite Picture(Sign sign) =>
        ArtCache.Get(("sign", sign.Title), () => Painter.Sprite(2 * (int)Width, 2 * (int)Height, painter =>
        {
            // The sprite is 680 by 170 pixels, twice Draw's 340 by 85, so the doubled scale fills
            // it exactly.
            using var scaled = painter.Scaled(2);
            Draw(painter, sign);
        }));

    /// <summary>Paints one board from the painter's origin, its top left, <paramref name="width"/> wide.</summary>
    internal static void Paint(Painter painter, Sign sign, float width)
    {
        using var scaled = painter.Scaled(width / Width);
        Draw(painter, sign);
    }

    /// <summary>The sponsors in turn, round and round.</summary>
    public static Sign Sponsor(int index) => Sponsors[index % Sponsors.Count];

    /// <summary>It stops short of the cell's edges, where the neighbours bleed in.</summary>
    internal static Rect RegionOf(Sign sign)
    {
        // The sign has to be in All, since IndexOf gives -1 otherwise and the corner falls left of
        // the picture. Sign is a record, so the search goes by value and an equal copy finds the
        // same cell.
        var (corner, margin) = (CornerOf(All.IndexOf(sign)), new Vector2(1.5f));
        // Dividing by the picture's size turns pixels into shares of it. Index 4 has its corner at
        // (340, 85), so its region runs from 341.5 / 1024 = 0.334 to 678.5 / 1024 = 0.663 across.
        return Rect.Between((corner + margin) / AtlasSize, (corner + new Vector2(Width, Height) - margin) / AtlasSize);
    }

    /// <summary>
    /// Fills row by row, with whole-number division for the row: index 10 is column 1, row 3, which
    /// is (340, 255).
    /// </summary>
    private static Vector2 CornerOf(int index) => new(index % Columns * Width, index / Columns * Height);

    /// <summary>
    /// The empty title is what makes Draw take the pattern branch; the trim is never drawn there,
    /// so it just repeats the ink.
    /// </summary>
    private static Sign Pattern(Color ground, Color ink, string motif) => new("", "", ground, ink, ink, motif);

    private static void Draw(Painter painter, Sign sign)
    {
        painter.Rect(0, 0, Width, Height, sign.Ground);
        if (sign.Title.Length == 0)
        {
            DrawPattern(painter, sign);
            return;
        }

        painter.Rect(6, 6, Width - 12, Height - 12, Brush.Stroke(sign.Trim, 3), radius: 7);
        // The emblem's 24 units are doubled to 48 and start at 17, so they end at 65 and the text
        // can begin at 72. Downward, 18.5 + 48 + 18.5 makes the full 85, which centres it.
        var left = sign.Emblem.Length > 0 ? 72 : 18;
        if (sign.Emblem.Length > 0)
        {
            using var emblem = painter.Moved(17, 18.5f, scale: 2);
            painter.Path(sign.Emblem, sign.Trim);
        }

        // With an emblem the text is centred on (72 + 322) / 2 = 197 and has 250 units of room;
        // without one it is centred on 170 and has 304.
        var (middle, room, hasSlogan) = ((left + Width - 18) / 2, Width - 18 - left, sign.Slogan.Length > 0);
        painter.Text(sign.Title, middle, hasSlogan ? 33 : Height / 2, hasSlogan ? 44 : 56, sign.Ink, room, slant: 0.14f);
        if (hasSlogan)
        {
            painter.Text(sign.Slogan, middle, 64, 17, sign.Ink, room);
        }
    }

    private static void DrawPattern(Painter painter, Sign sign)
    {
        // Motifs are as wide as the board is high, so x takes 0, 85, 170 and 255. The 1 taken off
        // the width keeps a fifth from starting at the right edge if rounding leaves x just short
        // of it.
        for (var x = 0f; x < Width - 1; x += Height)
        {
            using var motif = painter.Moved(x, 0, scale: Height / 24);
            painter.Path(sign.Emblem, sign.Ink);
        }
    }
}
