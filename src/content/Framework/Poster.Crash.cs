/*
 * Paints the collision of the two cars in the poster's foreground, in coordinates where negative y
 * is up. PaintCrash lays down dust and a ground shadow, then the cars, then the burst over their
 * noses. PaintCar draws one right-facing outline for both cars and mirrors it for the second. Dust
 * and burst take their numbers from the caller's random generator, so one draw more or fewer
 * changes what is scattered after it.
 */
using System;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;

namespace Tarnwick.Content.Framework;

// The crash in the foreground. The origin lies on the ground between the cars.
public static partial class Poster
{
    /// <summary>A saloon with a crumpled nose, facing right, with its origin on the ground between its wheels.</summary>
    private const string CarBody =
        "M-258 -46L-264 -112Q-260 -128 -238 -130L-152 -137L-106 -206Q-99 -215 -84 -215H46Q60 -215 68 -205L122 -139"
        + "L178 -135L206 -166L228 -126L252 -132L244 -98L264 -80L252 -44Z";

    private const string CarWindows = "M-128 -138L-90 -197H-28V-138ZM-14 -138V-197H50L97 -138Z";

    private static readonly Color Rubber = Color.Hex(0x1E1B22);

    private static void PaintCrash(Painter painter, Random random)
    {
        PaintDust(painter, random, -560, -30, spread: 120);
        PaintDust(painter, random, 580, -30, spread: 120);
        PaintDust(painter, random, 0, -70, spread: 130);
        painter.Oval(0, 0, 600, 24, Brush.Solid(Dusk.WithAlpha(0.55f)).Blurred(8));
        // The nose lies 264 units ahead of the car's origin, 285 at this scale, so before the tilt
        // it comes to x = -1, and the other car's to 5. The negative angles lift this car's nose
        // and lower the other's.
        using (painter.Moved(-286, -30, degrees: -10, scale: 1.08f))
        {
            PaintCar(painter, Theme.Danger, Theme.Text, "7", facing: 1);
        }

        using (painter.Moved(290, -20, degrees: -7, scale: 1.08f))
        {
            PaintCar(painter, Color.Hex(0x2B8FD6), Theme.Accent, "42", facing: -1);
        }

        using var impact = painter.Moved(0, -130, degrees: 8);
        PaintImpact(painter, random);
    }

    private static void PaintCar(Painter painter, Color paint, Color trim, string number, float facing)
    {
        using (painter.Scaled(facing, 1))
        {
            // Wider strokes of ink go under the paint as outlines: of the body's 12 units, the
            // fill covers the inner 6.
            painter
                .Path("M132 -134L122 -178M152 -134L142 -172", Brush.Stroke(Theme.Ink, 17))
                .Path("M132 -134L122 -178M152 -134L142 -172", Brush.Stroke(Theme.Silver, 9))
                .Path(CarBody, Brush.Stroke(Theme.Ink, 12))
                .Path(CarBody, Down(-215, -44, paint.Shaded(1.2f), paint, paint.Shaded(0.62f)));
            PaintCarDetails(painter, paint, trim);
            // These centres match the dark circles in PaintCarDetails. With a radius of 64 there
            // and 56 here, 8 units of ink remain round the tyre.
            PaintWheel(painter, -152, -48);
            PaintWheel(painter, 150, -48);
        }

        // Painted after the mirroring has ended, or the number of the car that faces left would be
        // back to front.
        painter.Circle(0, -91, 38, Theme.Ink)
            .Circle(0, -91, 34, Theme.Text).Text(number, 0, -91, 46, Theme.Ink, maxWidth: 52, slant: 0.15f);
    }

    private static void PaintCarDetails(Painter painter, Color paint, Color trim)
    {
        // The stripes run from -270 to 270, past the body's ends at -264 and 264, and the clip
        // trims them to its outline.
        using (painter.Clipped(CarBody))
        {
            painter
                .Rect(-270, -116, 540, 16, trim)
                .Rect(-270, -94, 540, 6, trim)
                .Path("M206 -166L198 -112L228 -126L216 -76L244 -98L264 -80V-40H226Z", paint.Shaded(0.5f).WithAlpha(0.7f))
                .Path("M-66 -134V-50M74 -134V-50", Brush.Stroke(Theme.Ink.WithAlpha(0.35f), 3))
                .Circle(-152, -48, 64, Theme.Ink)
                .Circle(150, -48, 64, Theme.Ink);
        }

        // Outside the clip on the body, since the bar at the tail sticks out to x = -278.
        painter.Path(CarWindows, Dusk)
            .Path(CarWindows, Brush.Stroke(Theme.Ink, 5)).Rect(-278, -70, 48, 20, Theme.Ink, 8).Rect(-274, -66, 40, 12, Theme.Silver, 5);
        using var cabin = painter.Clipped(CarWindows);
        painter
            .Path("M-100 -136L-40 -200M-70 -200L-28 -136", Brush.Stroke(Theme.Steel, 7))
            .Circle(22, -160, 27, trim)
            .Rect(22, -170, 29, 17, Theme.Ink, radius: 6);
    }

    private static void PaintWheel(Painter painter, float x, float y, float scale = 1)
    {
        using var hub = painter.Moved(x, y, scale: scale);
        painter
            .Star(0, 0, 56, Rubber, points: 20, waist: 0.88f)
            .Circle(0, 0, 51, Rubber)
            .Circle(0, 0, 41, Brush.Stroke(Theme.Card, 4))
            .Circle(0, 0, 28, Theme.Silver)
            .Circle(0, 0, 21, Theme.Steel)
            .Star(0, 0, 26, Theme.Silver, waist: 0.4f)
            .Circle(0, 0, 5, Theme.Ink);
    }

    private static void PaintDust(Painter painter, Random random, float x, float y, float spread)
    {
        for (var i = 0; i < 16; i++)
        {
            var (offset, radius) = (random.Between(-1, 1), random.Between(26, 58));
            var tone = Color.Mix(Color.Hex(0xC98552), Color.Hex(0xF2C48C), i / 16f);
            // Puffs rise less toward the sides: up to 80 units in the middle, 40 at an offset of
            // 0.5 and none at the edge, which makes a heap.
            painter.Circle(x + (offset * spread), y - (random.Between(0, 80) * (1 - MathF.Abs(offset))), radius, tone.WithAlpha(0.8f));
        }
    }

    private static void PaintImpact(Painter painter, Random random)
    {
        for (var i = 0; i < 26; i++)
        {
            // With the 8 degrees from PaintCrash the rays fan out from -72 to 73, about evenly
            // round straight up.
            using var ray = painter.Moved(0, 0, degrees: random.Between(-80, 65));
            var distance = random.Between(110, 260);
            if (i % 3 == 0)
            {
                using var shard = painter.Moved(0, -distance, degrees: random.Between(0, 360), scale: random.Between(0.7f, 1.4f));
                painter.Path("M-12 -7L13 -10L5 11Z", i % 2 == 0 ? Theme.Ink : Theme.Danger);
            }
            else
            {
                painter.Line(0, -distance, 0, -distance + random.Between(16, 44), i % 2 == 0 ? Color.White : Theme.Orange, 5);
            }
        }

        painter
            .Star(0, 0, 124, Brush.Stroke(Theme.Ink, 9), points: 9, waist: 0.5f)
            .Star(0, 0, 124, Theme.Orange, points: 9, waist: 0.5f)
            .Star(0, 0, 92, Theme.Accent, points: 9, waist: 0.5f)
            .Star(0, 0, 54, Color.White, points: 9, waist: 0.5f);
        // In the burst's tilted space, this loose wheel comes out near (1644, 521) on the poster.
        PaintWheel(painter, 330, -270, scale: 0.7f);
    }
}
