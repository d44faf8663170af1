/*
 * Each pattern holds three delegates, for the side, top and end views, which draw in metres with
 * the colours of the livery they are given. Setting up the fields paints nothing; drawing happens
 * when a delegate is called. The helpers share only the painter's transform and clip, which are
 * changed inside using scopes and must be restored before the next shape is placed. Symmetrical
 * top views are often drawn as a right half and passed through Mirrored.
 */
using System;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;

namespace Tarnwick.Content.Cars;

/// <summary>The paint jobs.</summary>
internal static class LiveryPatterns
{
    private static readonly Color Yellow = Color.Hex(0xFFD22A);
    private static readonly Color Orange = Color.Hex(0xFF8A14);

    public static readonly LiveryPattern Stripes = new(
        (side, livery) => side.Path("M-2.4 .1 H2.4 V.17 H-2.4 Z M-2.4 .2 H2.4 V.225 H-2.4 Z", livery.Accent)
            .Rect(-2.4f, 0.56f, 4.8f, 0.3f, CarColors.Plastic),
        TwinStripes,
        TwinStripes);

    public static readonly LiveryPattern Lightning = new(
        (side, livery) => Outlined(
            side, "M2.35 .1 L.75 .04 L.95 .22 L-1.1 .02 L-.9 .17 L-2.35 .08 L-.55 .5 L-.72 .32 L1.35 .55 L1.12 .3 Z", livery.Accent),
        (top, livery) => Mirrored(top, () => Outlined(top, TopBolt, livery.Accent)),
        (end, livery) => end.Rect(-1.1f, 0.36f, 2.2f, 0.08f, livery.Accent));

    /// <summary>
    /// Flame lies along x with its root at 2.5, so the top view turns it upright and shrinks it.
    /// The sign of length picks the end it grows from: -0.36 puts the root at -1.45 - 0.9 = -2.35,
    /// the nose, with tongues running back, while 0.22 flips it to 1.85 + 0.55 = 2.4, the tail,
    /// with tongues running forward.
    /// </summary>
    public static readonly LiveryPattern Flames = new(
        Flame,
        (top, livery) => Mirrored(top, () =>
        {
            foreach (var (y, length) in new[] { (-1.45f, -0.36f), (1.85f, 0.22f) })
            {
                using var scope = top.Moved(-0.01f, y, -90);
                using var size = top.Scaled(-length, 1.35f);
                Flame(top, livery);
            }
        }),
        (end, livery) => end.Rect(-1.1f, 0, 2.2f, 0.8f, Brush.Linear(new(0, 0), new(0, 0.6f), Yellow, livery.Accent)));

    public static readonly LiveryPattern Stars = new(
        (side, livery) =>
        {
            side.Path("M-2.4 .3 C-1 .3 -.6 .62 2.4 .5 V.8 H-2.4 Z", livery.Accent);
            // A high chance makes a star larger and lower on the side, but smaller and farther out
            // on the top view: at chance 1 it sits 0.52 from the centre line with a size of 0.11.
            Scatter(0.4f, (x, chance) => side.Star(x, 0.17f + (0.06f * chance), 0.07f + (0.07f * chance), livery.Accent));
        },
        (top, livery) => Mirrored(top, () => Scatter(0.42f, (y, chance) =>
            top.Star(0.16f + (0.36f * chance), y, 0.2f - (0.09f * chance), livery.Accent))),
        (end, livery) => end.Rect(-1.1f, 0.3f, 2.2f, 0.5f, livery.Accent));

    /// <summary>
    /// The counts depend on Chequer's 0.11 m square: 44 of them make 4.84 m, enough for the length
    /// from -2.4, and 20 make 2.2 m, the end from -1.1 to 1.1. A change to the square needs new
    /// counts here.
    /// </summary>
    public static readonly LiveryPattern Checks = new(
        (side, livery) => Chequer(side, -2.4f, 0.07f, 44, 2, livery.Accent),
        (top, livery) => Mirrored(top, () => Chequer(top, 0.33f, -2.4f, 3, 44, livery.Accent)),
        (end, livery) => Chequer(end, -1.1f, 0.07f, 20, 2, livery.Accent));

    public static readonly LiveryPattern Patrol = new(
        (side, livery) =>
            side.Path("M-1.15 -.6 H1.1 L.75 .8 H-.75 Z", livery.Accent).Star(-1.85f, 0.24f, 0.15f, CarColors.Cage, waist: 0.5f),
        (top, livery) => top.Rect(-1.1f, -0.95f, 2.2f, 2.05f, livery.Accent).Star(0, -1.65f, 0.42f, CarColors.Cage, waist: 0.5f),
        (end, livery) => end.Rect(-1.1f, -0.6f, 2.2f, 0.6f, livery.Accent).Rect(-1.1f, 0.36f, 2.2f, 0.05f, CarColors.Cage));

    public static readonly LiveryPattern Shark = new(
        (side, livery) =>
        {
            side.Path("M-2.4 .3 Q-.6 .62 .5 .45 L2.4 .5 V.8 H-2.4 Z", livery.Accent);
            // The mouth is painted after the belly, which would otherwise cover its lower part.
            Jaws(side, "M2.4 .1 Q1.2 .02 .5 .16 Q.8 .66 2.4 .62 Z", 0.5f);
            side.Path("M-.75 .1 Q-.87 .25 -.75 .4 M-.88 .1 Q-1 .23 -.88 .36", Brush.Stroke(CarColors.Plastic, 0.03f));
        },
        (top, livery) => Mirrored(top, () => top
            .Path("M0 -2 Q.55 -.6 .5 .4 Q.4 1.4 .1 1.8 L.62 2.3 L0 2.12 Z", livery.Paint.Shaded(0.55f))
            .Path("M.3 -1.85 L.72 -1.5 Q.4 -1.35 .3 -1.85 Z", livery.Accent)
            .Circle(0.46f, -1.6f, 0.06f, CarColors.Shadow)),
        (end, _) => Jaws(end, "M-1.1 .1 H1.1 V.62 H-1.1 Z", -1.1f));

    public static readonly LiveryPattern Tiger = new(
        (side, livery) => Streaks(side, livery, -0.5f, 1.1f),
        (top, livery) => Mirrored(top, () =>
        {
            // The quarter turn lays the row of streaks along the car, so they start 1.05 m out on
            // the right and run in toward the centre line; Mirrored adds the left.
            using var scope = top.Moved(0, 0, 90);
            Streaks(top, livery, -1.05f, 1);
        }),
        (end, livery) => Streaks(end, livery, -0.5f, 1));

    public static readonly LiveryPattern Hazard = new(
        (side, livery) => Chevrons(side, livery, -2.4f, 0.36f, 4.8f, 0.4f),
        (top, livery) =>
        {
            Chevrons(top, livery, -1.1f, -2.35f, 2.2f, 0.75f);
            Chevrons(top, livery, -1.1f, 1.95f, 2.2f, 0.4f);
            // Painted last, so that the long side bands cover the outer ends of both sets of
            // chevrons.
            Mirrored(top, () => top.Rect(0.72f, -2.4f, 0.4f, 4.8f, livery.Accent));
        },
        (end, livery) => Chevrons(end, livery, -1.1f, 0, 2.2f, 0.8f));

    /// <summary>
    /// The shapes reach 2.5 m along and 1.2 m across, past the standard car's 2.3 and 1, which
    /// keeps the outline of their outermost edges off the body.
    /// </summary>
    public static readonly LiveryPattern Scallops = new(
        (side, livery) => Outlined(
            side,
            "M2.5 -.6 V.9 H-2.5 V.6 L1 .56 C1.25 .5 1.25 .42 1 .4 L-1.9 .36 L1.1 .27 C1.4 .22 1.4 .14 1.1 .12 L-2.2 .08 L1.3 -.02 Z",
            livery.Accent),
        (top, livery) =>
        {
            Outlined(
                top,
                "M-1.2 -2.5 V-1.7 L-.62 -1 L-.5 -1.75 Q-.32 -2.1 -.14 -1.75 L0 -1 L.14 -1.75 Q.32 -2.1 .5 -1.75 L.62 -1 L1.2 -1.7 V-2.5 Z",
                livery.Accent);
            Outlined(top, "M-.42 2.5 L-.16 .62 H.16 L.42 2.5 Z", livery.Accent);
            Mirrored(top, () => Laurel(top, livery.Accent));
        },
        (end, livery) => Outlined(end, "M-1.2 .34 H-.42 V-.02 H.42 V.34 H1.2 V.9 H-1.2 Z", livery.Accent));

    /// <summary>A rival's: the lower half of the body in the accent, under a thin rule of the paint.</summary>
    public static readonly LiveryPattern TwoTone = new(
        (side, livery) => side.Rect(-2.4f, 0.34f, 4.8f, 0.6f, livery.Accent).Rect(-2.4f, 0.28f, 4.8f, 0.03f, livery.Accent),
        (top, livery) => Mirrored(top, () => top.Rect(0.86f, -2.4f, 0.3f, 4.8f, livery.Accent)),
        (end, livery) => end.Rect(-1.1f, 0.34f, 2.2f, 0.6f, livery.Accent));

    /// <summary>A rival's: one broad sash that climbs from the tail to the nose, and down the middle of the roof.</summary>
    public static readonly LiveryPattern Sash = new(
        (side, livery) => side.Path("M-2.4 .62 L2.4 .02 V.3 L-2.4 .9 Z", livery.Accent),
        (top, livery) => top.Rect(-0.34f, -2.4f, 0.68f, 4.8f, livery.Accent),
        (end, livery) => end.Rect(-0.34f, -0.6f, 0.68f, 1.5f, livery.Accent));

    /// <summary>
    /// The right half only: x stays above zero throughout, so the mirrored bolt does not overlap
    /// this one.
    /// </summary>
    private const string TopBolt =
        "M.1 -2.3 L.72 -1.35 L.5 -1.42 L.85 .3 L.62 .1 L.72 1.7 L.5 1.55 L.42 2.35 " +
        "L.2 1.05 L.45 1.25 L.4 -.75 L.55 -.62 L.12 -1.75 L.34 -1.68 Z";

    /// <summary>
    /// Path data that starts with a bare point, so that Flame can put its own opening commands in
    /// front.
    /// </summary>
    private const string FlameTongues =
        "1.5 0 C1.1 -.02 .9 .1 .35 .02 C.7 .18 1 .08 1.25 .15 C.7 .25 .1 .02 -.9 .14 C-.1 .14 .2 .3 .8 .29 C.2 .42 -.6 .2 -1.5 .36 " +
        "C-.6 .32 -.1 .52 .7 .44 C.4 .56 0 .5 -.6 .56 C.2 .66 .7 .56 1.1 .6 C.9 .66 .7 .66 .4 .72";

    /// <summary>
    /// The fill closes round the root at x 2.5, while the stroke follows the open tongues alone, so
    /// that no accent line is drawn across the root.
    /// </summary>
    private static void Flame(Painter painter, Livery livery) => painter
        .Path($"M2.5 .72 V0 L{FlameTongues} Z", Brush.Linear(new(2.2f, 0), new(-0.8f, 0), Yellow, Orange, livery.Accent))
        .Path($"M{FlameTongues}", Brush.Stroke(livery.Accent, 0.016f));

    /// <summary>
    /// Serves both the top and the end, since both measure x from the centre line; the stripes
    /// therefore meet where the views join.
    /// </summary>
    private static void TwinStripes(Painter painter, Livery livery) =>
        Mirrored(painter, () => painter.Rect(0.05f, -2.4f, 0.27f, 4.8f, livery.Accent).Rect(0.36f, -2.4f, 0.035f, 4.8f, livery.Accent));

    /// <summary>
    /// Runs paint twice, the second time flipped about x = 0 of the current transform, so a half
    /// drawn at positive x gains its twin at negative x.
    /// </summary>
    private static void Mirrored(Painter painter, Action paint)
    {
        paint();
        using var scope = painter.Scaled(-1, 1);
        paint();
    }

    /// <summary>
    /// The stroke goes first and the fill then hides its inner half, leaving a rim of about 0.0225
    /// m outside the shape.
    /// </summary>
    private static void Outlined(Painter painter, string svg, Color color) =>
        painter.Path(svg, Brush.Stroke(CarColors.Plastic, 0.045f)).Path(svg, color);

    /// <summary>Visits places along the car, with a chance value for each that is high and low by turns.</summary>
    private static void Scatter(float spacing, Action<float, float> paint)
    {
        for (var i = -5; i <= 5; i++)
        {
            // Odd places get 0.7 more than even ones, which makes neighbours differ. The bit test
            // also works for negative i, where -5 & 1 is 1 but -5 % 2 would be -1.
            paint(i * spacing, ((i & 1) * 0.7f) + (0.3f * Noise.Hash(i)));
        }
    }

    private static void Chequer(Painter painter, float x, float y, int columns, int rows, Color color)
    {
        const float square = 0.11f;
        for (var i = 0; i < columns * rows; i++)
        {
            // The colour goes by row plus column, because i alone would give upright stripes when
            // the column count is even. With 44 columns, i = 44 is row 1, column 0 and comes out
            // ivory, below an accent square.
            var (row, column) = Math.DivRem(i, columns);
            painter.Rect(x + (column * square), y + (row * square), square, square, (row + column) % 2 == 0 ? color : CarColors.Ivory);
        }
    }

    private static void Jaws(Painter painter, string mouth, float from)
    {
        // The clip trims the teeth to the mouth, so the loop can run to 2.4 even on the end view,
        // whose mouth stops at 1.1. It must end before the outline is stroked, or the outer half
        // of that line would be cut away.
        using (painter.Clipped(mouth))
        {
            painter.Fill(Color.Hex(0xB3182A));
            for (var x = from; x < 2.4f; x += 0.17f)
            {
                painter.Polygon(CarColors.Ivory, new(x, 0.05f), new(x + 0.2f, 0.05f), new(x + 0.08f, 0.3f));
                painter.Polygon(CarColors.Ivory, new(x + 0.04f, 0.66f), new(x + 0.28f, 0.66f), new(x + 0.17f, 0.35f));
            }
        }

        painter.Path(mouth, Brush.Stroke(CarColors.Plastic, 0.03f));
    }

    /// <summary>
    /// Places 15 streaks from -2.31 to 2.31, hanging down from top. The index and a second number
    /// feed the noise, giving tilt, width and length separate values; moving before scaling keeps
    /// the spacing at 0.33.
    /// </summary>
    private static void Streaks(Painter painter, Livery livery, float top, float length)
    {
        for (var i = -7; i <= 7; i++)
        {
            using var place = painter.Moved(i * 0.33f, top, (Noise.Hash(i) - 0.5f) * 20);
            using var size = painter.Scaled(0.8f + (0.5f * Noise.Hash(i, 1)), length * (0.7f + (0.35f * Noise.Hash(i, 2))));
            painter.Path("M-.09 -.1 C.02 .25 -.16 .5 .02 1 C-.02 .6 .18 .35 .08 -.1 Z", livery.Accent);
        }
    }

    /// <summary>
    /// The area must be centred on x = 0, because the bars are mirrored there.
    /// </summary>
    private static void Chevrons(Painter painter, Livery livery, float x, float y, float width, float height)
    {
        const float band = 0.16f;
        using var scope = painter.Clipped(x, y, width, height);
        Mirrored(painter, () =>
        {
            // Keeps each pass on its own side of the centre line, where the slanted bars meet in a
            // point.
            using var half = painter.Clipped(0, y, width, height);
            // A bar shifts right by the full height on its way down, so the first must start that
            // far left to fill the lower corner at the centre. With a height of 0.4 the bars start
            // at -0.4, -0.08, 0.24 and so on, with gaps as wide as the bars.
            for (var left = -height; left < width / 2; left += 2 * band)
            {
                painter.Polygon(
                    livery.Accent,
                    new(left, y),
                    new(left + band, y),
                    new(left + band + height, y + height),
                    new(left + height, y + height));
            }
        });
    }

    private static void Laurel(Painter painter, Color color)
    {
        // Nine leaves, from 30 to 174 degrees, form the right branch; Mirrored adds the left,
        // leaving 60 degrees open toward the nose.
        for (var degrees = 30; degrees < 175; degrees += 18)
        {
            using var scope = painter.Moved(0, 0, degrees);
            painter.Path("M.08 -.47 Q.02 -.6 -.1 -.6 Q-.08 -.48 .08 -.47 Q-.04 -.52 -.12 -.44 Q-.02 -.41 .08 -.47 Z", color);
        }
    }
}
