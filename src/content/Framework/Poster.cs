/*
 * Paints the whole poster in code, on a sheet of 2560 by 1080 units with y running down from the
 * top. Picture fetches the sprite through the art cache, which is given Paint to make it. Paint
 * works from back to front: sky, hills, big wheel, the mirrored stands, the arena, the crash, a
 * dark fade and the title. One random generator passes through these steps in turn, so their order
 * decides how the crowd, the flags and the dust turn out.
 */
using System;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Framework;

/// <summary>The derby's poster: two cars meet head on at the fair, at sundown. What matters lies in the middle 4:3 of it.</summary>
public static partial class Poster
{
    public const int Width = 2560;
    public const int Height = 1080;

    private const float Middle = Width / 2f;
    private const float Horizon = 740;

    private static readonly Color Dusk = Color.Hex(0x3A2140);
    private static readonly Color Sunlight = Color.Hex(0xFFE9A8);
    private static readonly Color[] FairColors = [Theme.Danger, Theme.Text, Theme.Accent, Theme.Blue, Theme.Orange];

    public static Sprite Picture => ArtCache.Get(nameof(Poster), () => Painter.Sprite(Width, Height, Paint));

    /// <summary>Paints the game's name around the origin, about 900 by 320 units large.</summary>
    public static void PaintTitle(Painter painter)
    {
        // Each plate is 6 * 22 + 12 = 144 wide and 3 * 22 + 12 = 78 high, so starting at (-72,
        // -39) centres it on its origin, and the squares leave a rim of 6 units.
        const int Square = 22;
        using var tilt = painter.Moved(0, 0, degrees: -3);
        Lettering("TARNWICK", -104, 104, Theme.Text, Color.Hex(0xDCD2BC));
        Lettering("DERBY", 52, 236, Color.Hex(0xFFE066), Color.Hex(0xFFA412));
        foreach (var side in (float[])[-1, 1])
        {
            using var wing = painter.Moved(8 + (side * 400), -104);
            painter.Rect(-72, -39, (6 * Square) + 12, (3 * Square) + 12, Theme.Ink, radius: 8);
            for (var i = 0; i < 18; i++)
            {
                var (column, row) = (i % 6, i / 6);
                painter.Rect(
                    -66 + (column * Square), -33 + (row * Square), Square, Square, (column + row) % 2 == 0 ? Theme.Text : Theme.Ink);
            }
        }

        // Four passes from back to front: a shadow 10 units lower, the ink outline, a coloured
        // stroke that thickens the letters in proportion to their size, and the fill. The gradient
        // spans 0.35 of the size either way, for DERBY from about -31 to 135.
        void Lettering(string text, float y, float size, Color top, Color bottom) => painter
            .Text(text, 0, y + 10, size, Brush.Stroke(Theme.Ink, 26), slant: 0.2f)
            .Text(text, 0, y, size, Brush.Stroke(Theme.Ink, 26), slant: 0.2f)
            .Text(text, 0, y, size, Down(y - (size * 0.35f), y + (size * 0.35f), top, bottom).Stroked(size / 30), slant: 0.2f)
            .Text(text, 0, y, size, Down(y - (size * 0.35f), y + (size * 0.35f), top, bottom), slant: 0.2f);
    }

    private static Brush Down(float from, float to, params Color[] colors) =>
        Brush.Linear(new Vector2(0, from), new Vector2(0, to), colors);

    private static float Between(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());

    private static void Paint(Painter painter)
    {
        // The fixed seed gives the same picture at every painting.
        var random = new Random(7);
        PaintSky(painter);
        PaintHills(painter);
        PaintBigWheel(painter, 250, 470);
        // The origin moves to the middle before the flip, so x counts outwards from the centre on
        // both sides. The random numbers run on from one side to the other, so the crowds differ
        // although the stands mirror each other.
        foreach (var side in (float[])[-1, 1])
        {
            using var middle = painter.Moved(Middle, 0);
            using var mirror = painter.Scaled(side, 1);
            PaintStand(painter, random);
            PaintFloodlight(painter, 660);
            PaintFloodlight(painter, 1190);
            PaintBunting(painter, random);
        }

        PaintArena(painter, random);
        using (painter.Moved(Middle, 872))
        {
            PaintCrash(painter, random);
        }

        // The fade is complete at y = 1000, just above the loading screen's bar, whose centre lies
        // at 540 + 464 = 1004.
        painter.Rect(0, 860, Width, Height, Down(860, 1000, Theme.Ink.WithAlpha(0), Theme.Ink.WithAlpha(0.94f)));
        using var title = painter.Moved(Middle, 250);
        PaintTitle(painter);
    }

    private static void PaintSky(Painter painter)
    {
        const int Rays = 26;
        painter.Fill(Down(0, Horizon, Color.Hex(0x232A55), Color.Hex(0x6A3A69), Color.Hex(0xD4564A), Color.Hex(0xFFB347)));
        using var sun = painter.Moved(Middle, Horizon - 30);
        for (var i = 0; i < Rays; i++)
        {
            // The half step keeps a ray from pointing straight up. Steps are 360 / 26 = 13.8
            // degrees and a ray is about 7 wide, so the gaps are about as wide as the rays.
            using var turn = painter.Moved(0, 0, degrees: (i + 0.5f) * 360 / Rays);
            painter.Path("M0 0L-100 -1600H100Z", Sunlight.WithAlpha(0.07f));
        }

        painter
            .Circle(0, 0, 620, Brush.Radial(Vector2.Zero, 620, Sunlight.WithAlpha(0.8f), Sunlight.WithAlpha(0.25f), Sunlight.WithAlpha(0)))
            .Circle(0, 0, 280, Down(-280, 0, Color.Hex(0xFFF3C4), Color.Hex(0xFFCF5C)));
    }

    /// <summary>
    /// Both shapes reach down to y = 760, 20 past the horizon, so the arena's ground covers their
    /// lower edge.
    /// </summary>
    private static void PaintHills(Painter painter) => painter
        .Path("M0 600Q260 500 560 590T1100 680Q1300 690 1500 660T2000 560T2560 590V760H0Z", Color.Hex(0xB8504F))
        .Path("M0 660Q400 600 800 680T1500 705T2100 650T2560 660V760H0Z", Color.Hex(0x843A4C));

    private static void PaintBigWheel(Painter painter, float x, float y)
    {
        const int Cabins = 12;
        const float Radius = 170;
        using var hub = painter.Moved(x + 150, y - 30);
        // Called with (250, 470), the hub lies at (400, 440), and legs of 300 end exactly on the
        // horizon at 740.
        painter.Circle(0, 0, Radius, Brush.Stroke(Dusk, 7))
            .Circle(0, 0, Radius * 0.6f, Brush.Stroke(Dusk, 4)).Path("M-80 300L0 0L80 300", Brush.Stroke(Dusk, 12));
        for (var i = 0; i < Cabins; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / Cabins);
            // Only a cabin's position follows the angle, so each hangs upright, 4 units below its
            // point on the rim.
            painter
                .Line(0, 0, cos * Radius, sin * Radius, Dusk, 4)
                .Rect((cos * Radius) - 15, (sin * Radius) + 4, 30, 24, Dusk, radius: 7)
                .Circle(cos * Radius, sin * Radius, 5, Sunlight);
        }
    }

    private static void PaintStand(Painter painter, Random random)
    {
        const float Start = 520;
        painter.Path($"M{Start} {Horizon}V660L{Start + 90} 585H{Middle}V{Horizon}Z", Dusk);
        for (var row = 0; row < 5; row++)
        {
            // Each row starts 22 units nearer the centre and 24 lower, in step with the stand's
            // slope: row 0 at x = 620 and y = 578, row 4 at 532 and 674, give or take 4 in height.
            for (var x = Start + 100 - (row * 22); x < Middle; x += random.Between(17, 30))
            {
                var y = 578 + (row * 24) + random.Between(-4, 4);
                painter
                    .Rect(
                        x - 8,
                        y + 5,
                        16,
                        20,
                        Color.Mix(FairColors[random.Next(FairColors.Length)], Dusk, random.Between(0.45f, 0.75f)),
                        radius: 6)
                    .Circle(x, y, 6, Color.Mix(Color.Hex(0xF0B088), Dusk, random.Between(0.25f, 0.65f)));
            }
        }
    }

    private static void PaintFloodlight(Painter painter, float x)
    {
        using var head = painter.Moved(x, 380);
        painter
            .Circle(0, 0, 170, Brush.Radial(Vector2.Zero, 170, Sunlight.WithAlpha(0.55f), Sunlight.WithAlpha(0.12f), Sunlight.WithAlpha(0)))
            .Path($"M-4 0H4L9 {Horizon - 380}H-9Z", Dusk)
            .Rect(-46, -31, 92, 62, Dusk, radius: 9);
        for (var i = 0; i < 6; i++)
        {
            painter.Circle(((i % 3) - 1) * 27, i < 3 ? -14 : 14, 10.5f, Color.Hex(0xFFFBE8));
        }
    }

    private static void PaintBunting(Painter painter, Random random)
    {
        const int Flags = 14;
        var (from, sag, to) = (new Vector2(330, -20), new Vector2(760, 210), new Vector2(Middle + 20, 90));
        painter.Path($"M{from.X} {from.Y}Q{sag.X} {sag.Y} {to.X} {to.Y}", Brush.Stroke(Theme.Ink, 4));
        for (var i = 1; i < Flags; i++)
        {
            // Blending twice walks the same curve as the path above, and the line from early to
            // late is its tangent, which turns the flag. At i = 7, t = 0.5 gives the point (787.5,
            // 122.5) and about 6.5 degrees.
            var t = (float)i / Flags;
            var (early, late) = (Vector2.Lerp(from, sag, t), Vector2.Lerp(sag, to, t));
            var at = Vector2.Lerp(early, late, t);
            using var flag = painter.Moved(at.X, at.Y, MathF.Atan2(late.Y - early.Y, late.X - early.X) * Maths.ToDegrees);
            painter.Path($"M-26 0H26L{random.Between(-6, 6)} 66Z", FairColors[i % FairColors.Length]);
        }
    }

    private static void PaintArena(Painter painter, Random random)
    {
        const int Board = 128;
        // Board must divide Width evenly, as 2560 / 128 = 20 does, or the integer division would
        // leave a gap at the right.
        for (var i = 0; i < Width / Board; i++)
        {
            painter.Rect(i * Board, Horizon - 42, Board, 44, Color.Mix(i % 2 == 0 ? Theme.Danger : Theme.Text, Dusk, 0.45f));
        }

        painter
            .Rect(0, Horizon - 46, Width, 6, Dusk)
            .Rect(0, Horizon, Width, Height, Down(Horizon, Height, Color.Hex(0xC4763C), Color.Hex(0x7E4428), Color.Hex(0x45261C)))
            .Rect(0, Horizon, Width, 16, Down(Horizon, Horizon + 16, Dusk.WithAlpha(0.5f), Dusk.WithAlpha(0)));
        for (var i = 0; i < 9; i++)
        {
            painter.Oval(
                Middle + random.Between(-700, 700),
                900,
                random.Between(600, 1200),
                random.Between(60, 135),
                Brush.Stroke(Dusk.WithAlpha(0.1f), 7));
        }

        for (var i = 0; i < 160; i++)
        {
            // One draw sets both measures, so large and small specks are equally flat.
            var size = random.Between(2, 7);
            painter.Oval(
                random.Between(0, Width),
                random.Between(Horizon + 20, 960),
                size * 1.8f,
                size * 0.7f,
                (i % 3 == 0 ? Sunlight : Dusk).WithAlpha(0.18f));
        }
    }
}
