/*
 * Paints the workshop's textures in code and hangs the printed ones on the walls. Two halves have
 * to agree: PaintSheet draws the bills and the sign onto one square sheet, and BuildPosters and
 * BuildSign cut the same rectangles back out through Hang. Sign, BillRegion and SheetSize serve
 * both halves, so a change of layout made there moves the paint and the mapping together. The
 * painting functions are handed to ArtCache under string keys.
 */
using System;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Garage;

/// <summary>The workshop's textures: concrete, brickwork, and one sheet with the sign and all the posters.</summary>
internal static class WorkshopArt
{
    private const int SheetSize = 1024;
    private const float PosterWidth = 256;
    private const float PosterHeight = 352;

    private static readonly Rect Sign = new(0, 512, SheetSize, 256);

    /// <summary>
    /// The index is also the bill's column on the sheet. Four columns of 256 pixels fill the 1024
    /// exactly, so a fifth bill would fall off the right edge. The bills end at 352, well above the
    /// sign at 512.
    /// </summary>
    private static readonly (string Top, Icon Picture, string Bottom, uint Paper, uint Ink)[] Bills =
    [
        ("DERBY NIGHT", Icon.Crash, "EVERY SATURDAY", 0xFFC61A, 0x22242A),
        ("GRIPWELL", Icon.Tyre, "TYRES THAT BITE", 0xF6F2E8, 0xC9382C),
        ("FIGURE EIGHT", Icon.Flag, "NO RIGHT OF WAY", 0x2466B8, 0xF6F2E8),
        ("PRO LEAGUE", Icon.Trophy, "ONE DAY", 0xC9382C, 0xFFE08A),
    ];

    public static Texture Concrete => ArtCache.Get("workshop.concrete", () => Painter.Texture(512, 512, PaintConcrete, repeats: true));

    /// <summary>Pale, to be painted by vertex colours.</summary>
    public static Texture Bricks => ArtCache.Get("workshop.bricks", () => Painter.Texture(512, 512, PaintBricks, repeats: true));

    public static Texture SoftPatch => ArtCache.Get("workshop.patch", () =>
        Painter.Texture(64, 128, painter => painter.Rect(13, 16, 38, 96, Brush.Solid(Color.White).Blurred(5), radius: 8)));

    public static Texture Posters => ArtCache.Get("workshop.posters", () => Painter.Texture(SheetSize, SheetSize, PaintSheet));

    public static void BuildSign(MeshBuilder mesh)
    {
        using var wall = mesh.AtBackWall(WorkshopFurniture.BenchX, height: 3.5f);
        Hang(mesh, Sign, width: 3.2f, tilt: 0);
    }

    public static void BuildPosters(MeshBuilder mesh)
    {
        foreach (var (bill, z, tilt) in (ReadOnlySpan<(int, float, float)>)[(0, 3.6f, 2), (2, 2.5f, -2), (1, 1.2f, 1)])
        {
            using var wall = mesh.AtLeftWall(z, height: 2.35f);
            Hang(mesh, BillRegion(bill), width: 0.9f, tilt);
        }

        foreach (var (bill, x, height) in (ReadOnlySpan<(int, float, float)>)[(3, -0.62f, 2.7f), (0, 5.8f, 2.1f), (1, 7, 2.1f)])
        {
            using var wall = mesh.AtBackWall(x, height);
            Hang(mesh, BillRegion(bill), width: 0.74f, tilt: bill - 1.5f);
        }
    }

    private static Rect BillRegion(int index) => new(index * PosterWidth, 0, PosterWidth, PosterHeight);

    private static void Hang(MeshBuilder mesh, Rect region, float width, float tilt)
    {
        // Two centimetres into the room, so that the panel doesn't lie in the same plane as the
        // bricks.
        using var askew = mesh.At(new Vector3(0, 0, -0.02f), new Vector3(0, 0, tilt));
        // Pixels become fractions of the sheet, and the height follows from the region's shape: a
        // sign 3.2 wide is 3.2 * 256 / 1024 = 0.8 high.
        mesh.Map(Rect.Between(region.Min / SheetSize, region.Max / SheetSize))
            .Panel(Vector3.Zero, width, width * region.Height / region.Width);
    }

    private static void PaintConcrete(Painter painter)
    {
        painter.Fill(Color.Hex(0xB4A898)).Mottle(Color.Hex(0x857A70, 0.5f), cells: 4, coarseness: 8)
            .Mottle(Color.Hex(0xD2C8B8, 0.3f), cells: 20, seed: 1, coarseness: 4);
        // The second number given to the hash separates x, y and size. For hashes from 0 to 1 the
        // centres stay within 40 to 470 and the radius within 33.8, which keeps the spots off the
        // edges where the texture repeats.
        for (var i = 0; i < 9; i++)
        {
            var radius = 6 + (20 * Noise.Hash(i, 3));
            var oil = Brush.Solid(Color.Hex(0x3A3028, 0.2f)).Blurred(3);
            painter.Oval(40 + (430 * Noise.Hash(i, 1)), 40 + (430 * Noise.Hash(i, 2)), radius * 1.3f, radius, oil);
        }

        var joint = Color.Hex(0x4A423C, 0.6f);
        // Only the top and left edges are drawn, since the repeats supply the other two; drawing
        // all four would double the joint.
        painter.Rect(0, 0, painter.Width, 4, joint).Rect(0, 0, 4, painter.Height, joint);
    }

    private static void PaintBricks(Painter painter)
    {
        const int Columns = 6;
        const int Courses = 16;
        const float Joint = 4;
        var (width, height) = ((float)painter.Width / Columns, (float)painter.Height / Courses);
        painter.Fill(Color.Grey(0.56f));
        for (var course = 0; course < Courses; course++)
        {
            // Odd courses shift by half a brick of 85.3 pixels. Column -1 then starts at -42.7 and
            // fills the gap at the left, while column 5 runs over the right edge.
            for (var column = -1; column < Columns; column++)
            {
                // Columns -1 and 5 both give 5 here, so the two parts of a brick cut by the edge
                // share one tone and match when the texture repeats.
                var tone = 0.7f + (0.17f * Noise.Hash((column + Columns) % Columns, course));
                var (x, y) = ((column + (course % 2 / 2f)) * width, course * height);
                painter.Rect(x, y, width - Joint, height - Joint, Color.Grey(tone), radius: 3)
                    .Rect(x + 2, y, width - Joint - 4, 3, Color.Grey(tone + 0.08f));
            }
        }

        painter.Mottle(Color.Black.WithAlpha(0.12f), cells: 5, coarseness: 8);
    }

    private static void PaintSheet(Painter painter)
    {
        for (var i = 0; i < Bills.Length; i++)
        {
            using var place = painter.Moved(BillRegion(i).Center.X, 0);
            PaintBill(painter, i);
        }

        using var sign = painter.Moved(Sign.Center.X, Sign.Center.Y);
        painter.Rect(-504, -120, 1008, 240, Theme.Text, radius: 56).Rect(-492, -108, 984, 216, Theme.Panel, radius: 46);
        painter.Text("TARNWICK", 0, -28, 124, Theme.Accent, maxWidth: 640, slant: 0.2f)
            .Text("PANEL BEATING & PRAYERS", 0, 62, 44, Theme.Text, maxWidth: 640);
        Icons.Paint(painter, Icon.Wrench, -465, -62, 124, Theme.Text);
        Icons.Paint(painter, Icon.Flag, 341, -62, 124, Theme.Text);
    }

    private static void PaintBill(Painter painter, int index)
    {
        const float Half = (PosterWidth / 2) - 4;
        var bill = Bills[index];
        var (paper, ink) = (Color.Hex(bill.Paper), Color.Hex(bill.Ink));
        // Four pixels stay free on each side, which keeps neighbouring bills 8 apart. The paper
        // lies 8 inside the dark border.
        painter.Rect(-Half, 4, 2 * Half, PosterHeight - 8, Theme.Text).Rect(8 - Half, 12, (2 * Half) - 16, PosterHeight - 24, paper);
        painter.Star(0, 176, 108, ink.WithAlpha(0.16f), points: 14, waist: 0.74f)
            .Text(bill.Top, 0, 48, 42, ink, maxWidth: 208, slant: 0.15f);
        Icons.Paint(painter, bill.Picture, -75, 101, 150, ink);
        painter.Rect(8 - Half, 286, (2 * Half) - 16, 54, ink).Text(bill.Bottom, 0, 313, 28, paper, maxWidth: 208);
    }
}
