/*
 * Paints the plate behind a result's title and the rosette for a podium place, both from code and
 * tinted by the caller's colour. Banner and Rosette look in the art cache under the picture's name
 * and colour and hand over a painting callback for a picture that is not there yet. Whatever else
 * a painting comes to depend on must therefore join its key. Within a painting, later shapes cover
 * earlier ones, so the order of the calls matters.
 */
using System;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Career;

/// <summary>The banners and the county-fair rosettes of the result views.</summary>
internal static class ResultPictures
{
    private const int BannerWidth = 1040;
    private const int BannerHeight = 152;
    /// <summary>
    /// The ratio of 1.25 is the one at which the result views show the badge.
    /// </summary>
    private const int RosetteWidth = 512;
    private const int RosetteHeight = 640;
    private const int Pleats = 28;

    /// <summary>A slanted plate with chequered ends.</summary>
    public static Sprite Banner(Color color) =>
        ArtCache.Get((nameof(Banner), color), () => Painter.SpriteOnDemand(
            BannerWidth, BannerHeight, painter => PaintBanner(painter, color)));

    public static Sprite Rosette(Color metal) =>
        ArtCache.Get((nameof(Rosette), metal), () => Painter.SpriteOnDemand(
            RosetteWidth, RosetteHeight, painter => PaintRosette(painter, metal)));

    private static void PaintBanner(Painter painter, Color color)
    {
        const string Plate = "M44 10 H1032 L996 138 H8 Z";
        // Four rows of 32 fill the plate from y 10 to 138, and a shift of 9 a row adds up to the
        // 36 by which its ends lean.
        const float Square = 32;
        const float Slant = 9;
        using (painter.Moved(0, 6))
        {
            painter.Path(Plate, Brush.Solid(Color.Black.WithAlpha(0.5f)).Blurred(3));
        }

        painter.Path(Plate, Brush.Linear(Vector2.Zero, new Vector2(0, BannerHeight), color, color.Shaded(0.72f)));
        for (var row = 0; row < 4; row++)
        {
            foreach (var column in (int[])[0, 1, 2, 28, 29, 30])
            {
                // The plate's 988 pixels are split into 31 columns of about 31.9, a little less
                // than a square's 32, so neighbours overlap slightly instead of leaving gaps.
                // Column 30 ends at about 1032, the plate's right edge.
                var corner = new Vector2(44 + (column * 988f / 31) - (row * Slant), 10 + (row * Square));
                var (across, down) = (new Vector2(Square, 0), new Vector2(-Slant, Square));
                painter.Polygon(
                    (row + column) % 2 == 0 ? Theme.Text : Theme.Ink, corner, corner + across, corner + across + down, corner + down);
            }
        }

        // Comes last, to cover the outer edges of the squares.
        painter.Path(Plate, Brush.Stroke(Theme.Ink, 6));
    }

    private static void PaintRosette(Painter painter, Color metal)
    {
        const string Tail = "M-62 0 H62 V380 L0 326 L-62 380 Z";
        // Puts the origin at the centre of the head, 256 from the top and both sides, which leaves
        // the lower 384 pixels for the tails.
        using var middle = painter.Moved(RosetteWidth / 2f, RosetteWidth / 2f);
        foreach (var (degrees, cloth) in (ReadOnlySpan<(float, Color)>)[(17, Theme.Danger), (-17, Color.Hex(0x1F6FD8))])
        {
            // Disposed at the end of each pass, so the second tail's tilt does not add to the
            // first's.
            using var hanging = painter.Moved(0, -12, degrees);
            painter.Path(Tail, cloth).Rect(-10, 0, 20, 326, Theme.Text).Path(Tail, Brush.Stroke(cloth.Shaded(0.6f), 6));
        }

        // Covers the tails' upper ends, then works inwards from the largest radius to the
        // smallest, so that each layer leaves a ring of the one beneath.
        painter
            .Circle(0, 12, 226, Brush.Solid(Color.Black.WithAlpha(0.45f)).Blurred(8))
            .Star(0, 0, 244, metal.Shaded(0.72f), Pleats, waist: 0.88f)
            .Star(0, 0, 214, Theme.Text, Pleats, waist: 0.88f)
            .Circle(0, 0, 180, metal.Shaded(0.6f))
            .Circle(
                0,
                0,
                172,
                Brush.Linear(new Vector2(-120), new Vector2(120), Color.Mix(metal, Color.White, 0.55f), metal, metal.Shaded(0.85f)))
            .Circle(0, 0, 154, Brush.Stroke(metal.Shaded(0.7f), 4));
    }
}
