/*
 * Draws a nitro bottle, a spray can and a side view of any car model, for showing what the career
 * unlocks. The public members look in the art cache and pass a painting callback for a picture
 * that is not there yet. The car is drawn in metres from the model's own shape, so a changed shape
 * changes its picture too, while the can and the bottle use fixed pixel coordinates. Later shapes
 * cover earlier ones throughout.
 */
using System;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Cars;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Career;

/// <summary>Pictures of what the career unlocks. Each has an outline that also reads as a silhouette.</summary>
public static class UnlockPictures
{
    private const int Side = 256;
    private const int CarWidth = 512;
    /// <summary>
    /// At this scale the car's picture spans about 5.95 by 2.98 metres; a longer car would be cut
    /// off at the ends.
    /// </summary>
    private const float PixelsPerMetre = 86;
    private const int DeckSteps = 24;

    private static readonly Color Glass = Color.Hex(0x9FD4EE);
    private static readonly Color Rubber = Color.Hex(0x1B1C20);

    public static Sprite Nitro =>
        ArtCache.Get((nameof(UnlockPictures), nameof(Nitro)), () => Painter.SpriteOnDemand(Side, Side, PaintNitro));

    /// <summary>The car from the side, twice as wide as high, in its own paint or in a skin's.</summary>
    public static Sprite Of(CarModel car, SkinEntry? skin = null) =>
        ArtCache.Get(
            (nameof(UnlockPictures), car.Path, skin?.Path),
            () => Painter.SpriteOnDemand(CarWidth, Side, painter => PaintCar(painter, car, (skin ?? car.BodySkin).Color)));

    /// <summary>A spray can in the skin's colour.</summary>
    public static Sprite Of(SkinEntry skin) =>
        ArtCache.Get((nameof(UnlockPictures), skin.Path), () => Painter.SpriteOnDemand(
            Side, Side, painter => PaintCan(painter, skin.Color)));

    /// <summary>
    /// Shades a surface from left to right as if it were a cylinder, with the highlight towards the
    /// left and the darkest tone at the right. The two x values should be the edges of the shape
    /// being filled, as in 48 and 156 for a can 108 wide that starts at 48.
    /// </summary>
    private static Brush Rounded(Color color, float left, float right) =>
        Brush.Linear(
            new Vector2(left, 0),
            new Vector2(right, 0),
            color.Shaded(0.8f),
            Color.Mix(color, Color.White, 0.3f),
            color,
            color.Shaded(0.6f));

    /// <summary>In metres, nose to the right, with y negative above the ground.</summary>
    private static void PaintCar(Painter painter, CarModel car, Color paint)
    {
        var shape = car.Shape;
        var (heights, cabin, end) = (shape.Heights, shape.Cabin, shape.End);
        // Places the ground line so that the space above the roof equals the space below the
        // ground. A roof at 1.4 metres is 120.4 pixels high, so the ground lies at 188.2 and the
        // roof at 67.8, leaving 67.8 on either side.
        using var ground = painter.Moved(CarWidth / 2f, (Side + (heights.Roof * PixelsPerMetre)) / 2, scale: PixelsPerMetre);

        // Corners run from the cowl over the roof to the rear. An inset lowers the roof edge and
        // draws the upper corners in by its amount and the lower ones by twice that. The lower
        // edge stays 0.04 below the belt line at every inset, so that the body, painted later,
        // meets it without a gap.
        Vector2[] Cabin(float inset) =>
        [
            new(cabin.Cowl - (2 * inset), 0.04f - heights.Belt), new(cabin.RoofFront - inset, inset - heights.Roof),
            new(cabin.RoofRear + inset, inset - heights.Roof), new(cabin.Rear + (2 * inset), 0.04f - heights.Belt),
        ];

        // The same outline twice: the smaller one in glass leaves a frame of paint around the
        // windows.
        painter.Polygon(paint, Cabin(0)).Polygon(Glass, Cabin(0.08f));
        // Each pillar is 0.1 wide, centred on its position, and runs from the roof to 0.1 below
        // the belt line.
        foreach (var pillar in shape.Sides.Pillars)
        {
            painter.Rect(pillar - 0.05f, -heights.Roof, 0.1f, heights.Roof - heights.Belt + 0.1f, paint);
        }

        // Samples the deck at 25 evenly spaced points from tail to nose: step 0 gives -end, step
        // 12 the middle and step 24 end.
        var deck = Enumerable.Range(0, DeckSteps + 1).Select(step => float.Lerp(-end, end, (float)step / DeckSteps));
        var shading = Brush.Linear(
            new Vector2(0, -heights.Belt), new Vector2(0, -heights.Sill), Color.Mix(paint, Color.White, 0.2f), paint, paint.Shaded(0.7f));
        // The two sill corners follow in the order nose, tail, which closes the outline without
        // crossing it. The bumpers are 0.42 long and stick out 0.12 beyond each end, so they count
        // towards the width the picture has to hold.
        painter
            .Polygon(shading, [.. deck.Select(z => new Vector2(z, -shape.DeckAt(z))), new(end, -heights.Sill), new(-end, -heights.Sill)])
            .Circle(shape.DoorMiddle, -(heights.Belt + heights.Sill) / 2, 0.22f, Theme.Text)
            .Star(shape.DoorMiddle, -(heights.Belt + heights.Sill) / 2, 0.17f, Rubber)
            .Rect(end - 0.14f, 0.08f - heights.Nose, 0.16f, 0.16f, Color.Hex(0xFFF2B8), 0.05f)
            .Rect(-end - 0.02f, 0.1f - heights.Tail, 0.14f, 0.16f, Theme.Danger, 0.04f)
            .Rect(end - 0.3f, -shape.BumperHeight - 0.08f, 0.42f, 0.18f, Theme.Silver, 0.07f)
            .Rect(-end - 0.12f, -shape.BumperHeight - 0.08f, 0.42f, 0.18f, Theme.Silver, 0.07f);
        // The wheels come after the body, which has no arches cut out and would otherwise hide
        // their upper halves.
        PaintWheel(painter, shape.Wheels.Front, shape.Wheels.Radius);
        PaintWheel(painter, shape.Wheels.Rear, shape.Wheels.Radius);
    }

    /// <summary>
    /// The centre sits one radius above the ground. The tyre is drawn 0.03 larger than that radius,
    /// so it dips slightly below the ground line.
    /// </summary>
    private static void PaintWheel(Painter painter, float x, float radius) => painter
        .Circle(x, -radius, radius + 0.03f, Rubber)
        .Circle(x, -radius, radius * 0.86f, Brush.Stroke(Theme.Steel, 0.025f))
        .Circle(x, -radius, radius * 0.56f, Theme.Silver)
        .Circle(x, -radius, radius * 0.2f, Theme.Steel);

    private static void PaintCan(Painter painter, Color paint)
    {
        painter
            .Rect(88, 18, 28, 34, Theme.Text, 6)
            .Path("M52 92 Q52 48 102 46 Q152 48 152 92 Z", Rounded(Theme.Silver, 52, 152))
            .Rect(48, 88, 108, 152, Rounded(paint, 48, 156), 12)
            .Rect(44, 84, 116, 12, Rounded(Theme.Silver, 44, 160), 6)
            .Rect(44, 230, 116, 12, Rounded(Theme.Silver, 44, 160), 6)
            .Circle(102, 164, 36, Theme.Text)
            .Star(102, 165, 28, Rubber);
        // Each entry is x, y and radius in pixels. The drops start to the right of the nozzle,
        // which ends at x 116, and the outermost reaches 243 of the 256 available.
        ReadOnlySpan<(float, float, float)> drops =
            [(140, 32, 6), (168, 20, 8), (172, 46, 9), (202, 16, 9), (208, 42, 13), (200, 74, 10), (236, 28, 7), (234, 68, 8)];
        foreach (var (x, y, radius) in drops)
        {
            painter.Circle(x, y, radius, Color.Mix(paint, Color.White, 0.15f));
        }
    }

    private static void PaintNitro(Painter painter)
    {
        // With the origin in the middle, the bottle can turn as a whole. Its farthest corner, at
        // 30 and -116, is about 120 from the centre and so within the half side of 128 at any
        // angle.
        using var tilted = painter.Moved(Side / 2f, Side / 2f, degrees: 24);
        painter
            .Rect(-14, -104, 28, 40, Rounded(Theme.Silver, -14, 14), 4)
            .Rect(-30, -116, 60, 18, Theme.Danger, 9)
            .Path("M-48 -24 Q-48 -74 0 -76 Q48 -74 48 -24 V92 Q48 108 32 108 H-32 Q-48 108 -48 92 Z", Rounded(Theme.Blue, -48, 48))
            .Rect(-48, -16, 96, 88, Rounded(Theme.Text, -48, 48))
            .Path("M10 -8 L-22 34 H-4 L-10 64 L22 20 H4 Z", Theme.Orange);
    }
}
