/*
 * Supplies the interface's icons as vector drawings on a 24 by 24 grid. Callers get an icon cut
 * from a shared atlas, on a larger texture of its own, or painted straight into another picture;
 * the first two are kept in ArtCache. Paint scales the grid to the wanted size, opens a tinted
 * layer and calls Draw, whose switch holds the shapes. The private extension methods at the end
 * are the vocabulary of those shapes, and return the painter so that calls chain. A chain paints
 * in the order it is written, so a hole cuts only what the layer already holds.
 */
using System;
using System.Numerics;
using SkiaSharp;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Ui;

/// <summary>The pictures of the icons, drawn on a grid of 24. They are white, to be tinted, except for the two currencies.</summary>
public static class Icons
{
    /// <summary>Canvas units up to which an icon from the shared atlas is sharp.</summary>
    public const float LargestSmall = 120;

    /// <summary>
    /// The SVG paths and coordinates below are in these units; Paint divides the wanted size by
    /// this to get its scale, so changing it alone would resize the icons without redrawing them.
    /// </summary>
    private const float GridSize = 24;
    private const float Middle = GridSize / 2;
    /// <summary>
    /// Serves as the texture's side, as the size given to Paint and as part of the cache key. At
    /// 384 one grid unit covers 16 pixels, and the key (icon, 384) keeps the large sprite apart
    /// from the atlas one, which is cached under the icon alone.
    /// </summary>
    private const int LargeSide = 384;
    /// <summary>
    /// Points left, with its tip at (4, 12). The other three directions are this same path turned
    /// by HeadingOf, so a redrawn arrow must still point left.
    /// </summary>
    private const string Arrow = "M20 12H4.5M11 5l-7 7 7 7";
    /// <summary>
    /// Points left like Arrow, with its tip at (7.5, 12), and is turned in the same way.
    /// </summary>
    private const string Chevron = "M15.5 4l-8 8 8 8";
    /// <summary>
    /// The body that SoundOn and SoundOff share, ending at x = 12 so that the waves or the cross
    /// fit to its right.
    /// </summary>
    private const string Speaker = "M2.5 9h4L12 4.5v15L6.5 15h-4z";

    /// <summary>
    /// Shapes are white because Paint multiplies them by the tint, and white times a colour is that
    /// colour.
    /// </summary>
    private static readonly Brush White = Color.White;
    /// <summary>
    /// Takes away what has been painted on the icon's layer, so it must follow the white that it
    /// cuts. White painted after it fills the gap again, which is how rings and separated parts are
    /// made.
    /// </summary>
    private static readonly Brush Hole = Brush.Eraser;

    /// <summary>
    /// Places in the atlas go by the enum's numeric value, after the first Shapes.Count of them.
    /// Reordering Icon therefore changes which place is cut, and the atlas must be filled in the
    /// same order.
    /// </summary>
    public static Sprite Of(Icon icon) => ArtCache.Get(icon, () => KitAtlas.Cut(Shapes.Count + (int)icon));

    /// <summary>On a texture of its own, for an icon that fills much of the screen.</summary>
    public static Sprite Large(Icon icon) =>
        ArtCache.Get((icon, LargeSide), () => Painter.SpriteOnDemand(
            LargeSide, LargeSide, painter => Paint(painter, icon, 0, 0, LargeSide)));

    /// <summary>
    /// For these two, Paint replaces the requested colour with opaque white, so that colour's alpha
    /// has no effect on them either.
    /// </summary>
    public static bool HasOwnColors(Icon icon) => icon is Icon.Coin or Icon.Diamond;

    /// <summary>Paints an icon into a square of another picture; x and y are its top left.</summary>
    public static void Paint(Painter painter, Icon icon, float x, float y, float size, Color? color = null)
    {
        // From here on coordinates are grid units: at size 28, as on the steering wheel's hub, one
        // unit is 28 / 24, or about 1.17, of the caller's.
        using var scope = painter.Moved(x, y, scale: size / GridSize);

        // On a layer of its own, so that the icon's holes do not go through what lies below.
        var tint = HasOwnColors(icon) ? Color.White : color ?? Color.White;
        // Modulate multiplies channel by channel, alpha included: white under a tint of alpha 0.5
        // comes out as the tint at half opacity, and erased areas stay transparent.
        using var filter = SKColorFilter.CreateBlendMode(
            (SKColor)new SKColorF(tint.R, tint.G, tint.B, tint.A), SKBlendMode.Modulate);
        // The filter sits on the layer's paint, so the tint is applied once to the finished icon
        // and overlapping strokes in a translucent colour do not show darker where they cross.
        using var layer = new SKPaint { ColorFilter = filter };
        // The bounds are in grid units, as the scale is already set; an icon should keep within
        // them. No Restore follows, because disposing the scope returns the canvas to its depth
        // before Moved, which also closes this layer and lays it on the picture.
        painter.Canvas.SaveLayer(SKRect.Create(GridSize, GridSize), layer);
        Draw(painter, icon);
    }

    /// <summary>
    /// Expects a painter already scaled to the grid and a layer to itself, since the holes erase
    /// whatever is there. A new Icon member needs an arm here, or painting it throws. Gaps come
    /// from a wide cut followed by a narrower fill: the brake disc's slit of 7.2 under a stroke of
    /// 4.6 leaves 1.3 clear on either side of the caliper.
    /// </summary>
    private static Painter Draw(Painter p, Icon icon) => icon switch
    {
        Icon.Play => p.Solid("M7 4.5L20 12 7 19.5z", rounding: 3),
        Icon.Pause => p.Rect(5, 3.5f, 5, 17, White, 1.5f).Rect(14, 3.5f, 5, 17, White, 1.5f),
        Icon.Skip => p.Solid("M4.5 5L15 12 4.5 19z", rounding: 2.5f).Rect(17, 3.8f, 3.6f, 16.4f, White, 1.3f),
        Icon.Gear => p.Around(8, () => p.Solid("M10.4 1.8h3.2l.8 4h-4.8z")).Circle(12, 12, 8, White).Circle(12, 12, 3.6f, Hole),
        Icon.Back => p.Stroke("M9 4L3.5 9.5 9 15M4 9.5h11a5.3 5.3 0 0 1 0 10.6h-4", 3),
        Icon.Close => p.Stroke("M5 5l14 14M19 5L5 19", 3.6f),
        Icon.Check => p.Stroke("M3.5 13l5.5 5.5L20.5 6", 3.8f),
        Icon.Plus => p.Stroke("M12 4v16M4 12h16", 3.8f),
        Icon.Minus => p.Stroke("M4 12h16", 3.8f),
        Icon.Restart => p.Stroke("M19.6 15A8 8 0 1 1 17.6 6.6", 3).Solid("M21 3.5v7h-7z"),
        Icon.Home => p.Solid("M12 2.5L22 11.5h-3V21h-4.5v-6.5h-5V21H5v-9.5H2z"),
        Icon.Exit => p.Stroke("M10 3.5H5.5a1.5 1.5 0 0 0-1.5 1.5v14a1.5 1.5 0 0 0 1.5 1.5H10M10 12h11M16.5 7l5 5-5 5"),
        Icon.List => p.Stroke("M4 5.5h16M4 12h16M4 18.5h16", 3.2f),
        Icon.Info => p.Circle(12, 12, 10.5f, White).Circle(12, 7, 1.7f, Hole).Slit("M12 11.5v6", 2.8f),
        Icon.Warning => p.Solid("M12 3.5L21.5 20h-19z", rounding: 3).Slit("M12 8.5v5", 2.6f).Circle(12, 17.4f, 1.5f, Hole),
        Icon.ArrowLeft or Icon.ArrowUp or Icon.ArrowRight or Icon.ArrowDown => p.Rotated(HeadingOf(icon), () => p.Stroke(Arrow, 3.4f)),
        Icon.ChevronLeft or Icon.ChevronUp or Icon.ChevronRight or Icon.ChevronDown =>
            p.Rotated(HeadingOf(icon), () => p.Stroke(Chevron, 3.8f)),
        Icon.Upgrade => p.Stroke("M5 11l7-7 7 7M5 20l7-7 7 7", 3.6f),
        Icon.Coin => Coin(p),
        Icon.Diamond => Diamond(p),
        Icon.Star => p.Star(12, 12.9f, 10.4f, White, waist: 0.48f).Star(12, 12.9f, 10.4f, White.Stroked(1.8f), waist: 0.48f),
        Icon.Heart => p.Solid("M12 20.5C6 16 2.3 12.5 2.3 8.5A5 5 0 0 1 12 6.8 5 5 0 0 1 21.7 8.5C21.7 12.5 18 16 12 20.5z"),
        Icon.Trophy => p.Solid("M6.5 2.5h11V9a5.5 5.5 0 0 1-11 0zM7.5 19.3h9v2.2h-9z").Stroke("M12 14v5", 3)
            .Stroke("M6 5H2.5v2a4.5 4.5 0 0 0 4.5 4.5M18 5h3.5v2a4.5 4.5 0 0 1-4.5 4.5", 1.8f).Star(12, 8, 3.3f, Hole),
        Icon.Medal => p.Solid("M5 2h4.5L12 6.5 14.5 2H19l-4.5 8h-5z").Circle(12, 15.5f, 8.2f, Hole).Circle(12, 15.5f, 7, White)
            .Star(12, 15.7f, 4.4f, Hole),
        Icon.Crown => p.Solid("M2.5 6.5l5 4.5L12 4l4.5 7 5-4.5-2 10h-15z", rounding: 1.6f).Stroke("M5 20.2h14", 2.4f),
        Icon.Podium => p.Rect(8.7f, 10, 6.6f, 11.5f, White, 1).Rect(1, 13.5f, 6.6f, 8, White, 1).Rect(16.4f, 16, 6.6f, 5.5f, White, 1)
            .Star(12, 5.2f, 4.2f, White, waist: 0.5f),
        Icon.Gift => p.Rect(2, 7.5f, 20, 4.5f, White, 1).Rect(3.5f, 13.2f, 17, 8.8f, White, 1).Slit("M12 8v14", 2)
            .Stroke("M12 7C10 0 3.5 3.5 8 7M12 7c2-7 8.5-3.5 4 0", 1.9f),
        Icon.Cart => p.Stroke("M2 3.5h3l3 12.5h11", 2.2f).Solid("M6 6.5h15.5l-2 6.3H7.5z").Circle(9, 20.2f, 2, White)
            .Circle(18, 20.2f, 2, White),
        Icon.Lock => p.Stroke("M7.5 11V7.5a4.5 4.5 0 0 1 9 0V11").Rect(4, 10, 16, 12, White, 2.4f).Circle(12, 14.8f, 1.9f, Hole)
            .Slit("M12 15v3.3", 1.7f),
        Icon.Clock => p.Circle(12, 13.5f, 9, White).Stroke("M9.5 2h5M18.5 6.5L20 5", 2.2f).Slit("M12 8.5v5l3.3 2.2", 2.2f),
        Icon.Car => p.Solid("M1.5 16v-4l3.5-1 3-4.5h7l3.5 4.3 4 1.2v4z").Path("M7 11l2-3h2.2v3zM12.5 8h2l2.4 3h-4.4z", Hole).Wheel(6.3f)
            .Wheel(17.7f),
        Icon.Garage => p.Solid("M2 8.5L12 3l10 5.5V21h-2.5V10h-15v11H2z").Stroke("M7.5 13h9M7.5 16.7h9M7.5 20.4h9", 2.3f),
        Icon.Wrench => p.Rotated(45, () => p
            .Circle(12, 5.6f, 6.2f, White).Stroke("M12 9v13.3", 5).Rect(9.6f, -2, 4.8f, 8, Hole, 1.2f).Circle(12, 22, 1.1f, Hole)),
        Icon.Engine => p.Solid("M5 9h2.5l1.5-1.5h7V10h2l.8 1.5h1.2V9.5h2.5v9H20v-2h-1.2L17 19.5H10L7.5 17H5z")
            .Stroke("M9 4.2h7M12.5 4.2V7M1.6 10v6M2 13h3", 1.9f).Path("M13.5 9.3L9.8 14h2.4l-.7 3.6 3.9-5h-2.5z", Hole),
        Icon.Shield => p.Solid("M12 2l8.5 3v6c0 5.5-3.5 9-8.5 11-5-2-8.5-5.5-8.5-11V5z")
            .Path("M12 4.4l6.2 2.2V11c0 4-2.4 6.8-6.2 8.5z", Hole),
        Icon.SteeringWheel => p.Circle(12, 12, 9.5f, White.Stroked(2.7f))
            .Solid("M3 10.7q9-3.4 18 0v1.9q-7.3 0-7.8 8.4h-2.4Q10.3 12.6 3 12.6z").Circle(12, 12.3f, 1.5f, Hole),
        Icon.BrakeDisc => p.Circle(12, 12, 9.6f, White).Circle(12, 12, 3.3f, Hole.Stroked(1.2f))
            .Around(8, () => p.Circle(12, 5.3f, 0.9f, Hole))
            .Slit("M13.6 3.1A9 9 0 0 1 20.9 10.4", 7.2f).Stroke("M13.6 3.1A9 9 0 0 1 20.9 10.4", 4.6f),
        Icon.Tyre => p.Circle(12, 12, 11, White).Around(14, () => p.Slit("M12 0v2.4", 1.2f)).Circle(12, 12, 6.6f, Hole)
            .Circle(12, 12, 5.4f, White)
            .Around(5, () => p.Circle(12, 8.9f, 1.2f, Hole)),
        Icon.Nitro => p.Solid(
            "M12 1.8c1 4.7 7.7 7.2 7.7 13A7.7 7.4 0 0 1 4.3 14.8c0-2.6 1.2-4.6 2.9-6.2.2 1.5.8 2.4 1.7 3C8.6 7.5 9.6 4.2 12 1.8z")
            .Path("M12.2 12c.7 2.2 3.3 3.2 3.3 5.6a3.5 3.2 0 0 1-7 0c0-2.3 2.5-3.2 3.7-5.6z", Hole),
        Icon.Speed => p.Stroke("M4 19A9.7 9.7 0 1 1 20 19").Solid("M17 8l-3.5 7.5-2.8-2.3z").Circle(12, 14.5f, 2.5f, White),
        Icon.Pedal => p.Solid("M8 3h8l1.5 17.5h-11z", rounding: 3.5f).Slit("M9 5.5h6M8.7 9.7h6.6M8.4 13.9h7.2M8.1 18.1h7.8", 1.6f),
        Icon.SprayCan => p.Rect(4, 10, 10, 12.5f, White, 1.6f).Path("M4.6 9a4.4 3.6 0 0 1 8.8 0z", White)
            .Rect(7.3f, 2, 3.4f, 3, White, 0.7f).Rect(6.5f, 13.5f, 8, 5, Hole, 0.6f)
            .Stroke("M14 3.7h.1M17.5 2.5h.1M17.5 5.7h.1M21 1.6h.1M21 4.7h.1M21 7.8h.1", 1.9f),
        Icon.Flip => p.Around(2, () => p.Stroke("M3.6 10A8.6 8.6 0 0 1 18 5.9", 2.8f).Solid("M21.3 3v6.5h-6.5z")),
        Icon.Flag => Flag(p),
        Icon.Skull => p.Solid("M12 2.2c-5.3 0-8.8 3.5-8.8 8.2 0 3 1.4 5 3.8 6.1v4.7h10v-4.7c2.4-1.1 3.8-3.1 3.8-6.1 0-4.7-3.5-8.2-8.8-8.2z")
            .Circle(8.2f, 11, 2.6f, Hole).Circle(15.8f, 11, 2.6f, Hole).Path("M12 13.4l1.5 2.8h-3z", Hole)
            .Slit("M10.2 19v3M13.8 19v3", 1.2f),
        Icon.Crash => p.Solid("M12.5 1.5l2 6 6-3.5-3 6 5 2.5-5.5 2 3 6-6-3-2.5 5-2-5.5-6 2.5 3-5.5-5-3 5.5-1-2-6 5 3.5z")
            .Star(12, 12.3f, 4, Hole, 7, 0.5f),
        Icon.Target => p.Circle(12, 12, 7.6f, White.Stroked(2.4f)).Circle(12, 12, 2.6f, White)
            .Around(4, () => p.Stroke("M12 1.5v4.7", 2.4f)),
        Icon.Bolt => p.Solid("M14.5 1.8L4.5 13.5H11l-1.5 8.7 10-11.7H13z"),
        Icon.Pin => p.Solid("M12 22C7.5 17 4.7 13.3 4.7 9.3a7.3 7.3 0 0 1 14.6 0c0 4-2.8 7.7-7.3 12.7z").Circle(12, 9.3f, 3, Hole),
        Icon.Person => p.Circle(12, 7, 4.8f, White).Solid("M3.7 21c0-9 16.6-9 16.6 0z", rounding: 1.8f),
        Icon.Hand => p.Stroke("M9.5 3.2V14M13.2 10v4M16.5 11v4M19.6 12.3V16M4 13.5l4.5 5", 3.1f).Solid("M8.5 13h12.1v4L19 22H10.5L8 19z")
            .Slit("M11.4 8v4.5M14.9 8v5M18.1 9v4.5", 0.55f),
        Icon.Camera => p.Rect(1.5f, 6.5f, 21, 14, White, 2.6f).Solid("M7.5 7L9 4h6l1.5 3z").Circle(12, 13.3f, 3.9f, Hole.Stroked(1.9f)),
        Icon.SoundOn => p.Solid(Speaker).Stroke("M15.7 8.8a4.6 4.6 0 0 1 0 6.4M18.7 5.5a9.2 9.2 0 0 1 0 13", 2.1f),
        Icon.SoundOff => p.Solid(Speaker).Stroke("M16 9l6 6M22 9l-6 6", 2.2f),
        Icon.Music => p.Stroke("M9 18V5M20 16V3", 2.2f).Solid("M8.5 4.5l12-2.2v4l-12 2.2z").Oval(6.2f, 18.5f, 3.9f, 3.2f, White)
            .Oval(17.2f, 16.5f, 3.9f, 3.2f, White),
        Icon.Vibration => p.Rect(7.5f, 3.5f, 9, 17, White.Stroked(2.2f), 1.8f)
            .Around(2, () => p.Stroke("M3.7 7l-2 2.5 2 2.5-2 2.5 2 2.5", 1.7f)),
        Icon.Video => p.Rect(1.5f, 4, 21, 16, White, 3.4f).Path("M9.5 8l7 4-7 4z", Hole).Slit("M9.5 8l7 4-7 4z", 1),
        _ => throw new ArgumentOutOfRangeException(nameof(icon)),
    };

    /// <summary>Degrees clockwise from pointing left.</summary>
    private static float HeadingOf(Icon icon) => icon switch
    {
        Icon.ArrowUp or Icon.ChevronUp => 90,
        Icon.ArrowRight or Icon.ChevronRight => 180,
        Icon.ArrowDown or Icon.ChevronDown => 270,
        _ => 0,
    };

    /// <summary>
    /// Painted from back to front without holes. The dark disc reaches down to 23.4 and the bright
    /// one over it to 22.2, so 1.2 units of dark edge show at the bottom and give the coin its
    /// thickness.
    /// </summary>
    private static Painter Coin(Painter p) => p
        .Circle(12, 12.6f, 10.8f, Color.Hex(0xB9770A))
        .Circle(12, 11.6f, 10.6f, Brush.Linear(new Vector2(4, 2), new Vector2(20, 22), Color.Hex(0xFFE680), Color.Hex(0xFFB914)))
        .Circle(12, 11.6f, 8, Color.Hex(0xEE9F0C))
        .Path("M14.8 8.7C13.5 6.7 9.2 7 9.2 9.4c0 3 5.7 1.4 5.7 4.4 0 2.5-4.5 2.8-5.9.6M12 5.7v1.6M12 16v1.6",
            Brush.Stroke(Color.Hex(0xFFF3BF), 1.8f));

    /// <summary>
    /// The first path is the whole outline, and the facets go over it. The lower left facet has no
    /// path of its own: it is the part of the first colour left uncovered, so that path must stay
    /// first.
    /// </summary>
    private static Painter Diamond(Painter p) => p
        .Path("M6.5 3.5h11l5.3 6L12 21.8 1.2 9.5z", Color.Hex(0x2A9FE6))
        .Path("M6.5 3.5h11l5.3 6H1.2z", Color.Hex(0x7FDBFF))
        .Path("M12 3.5l4.5 6h-9z", Color.Hex(0xDDF7FF))
        .Path("M7.5 9.5h9L12 21.8z", Color.Hex(0x5CCBFA))
        .Path("M16.5 9.5h6.3L12 21.8z", Color.Hex(0x1B7CC7));

    /// <summary>
    /// Punches the dark squares out of a white cloth, so that they show what lies behind the icon.
    /// </summary>
    private static Painter Flag(Painter p)
    {
        const float Square = 4;
        // The cloth is four squares by three plus a margin of 1 on each side: 18 by 14 from (4.5,
        // 3), which is why the squares start at (5.5, 4).
        p.Stroke("M3.5 2.5v19.5", 2.2f).Rect(4.5f, 3, (4 * Square) + 2, (3 * Square) + 2, White, 0.8f);
        for (var i = 0; i < 12; i++)
        {
            // Column plus row is odd for every other square. Index 1 is column 1 of row 0 and is
            // cut; index 4 is column 0 of row 1 and is cut too; index 5 gives 1 + 1 and stays
            // white.
            if (((i % 4) + (i / 4)) % 2 == 1)
            {
                // The division i / 4 is between integers, so it gives the whole row number before
                // Square scales it.
                p.Rect(5.5f + (i % 4 * Square), 4 + (i / 4 * Square), Square, Square, Hole);
            }
        }

        return p;
    }

    /// <summary>
    /// Cuts a disc of radius 3.9 out of the car's body, then draws a ring from 1.1 to 2.9 inside
    /// it. That leaves a gap of 1 around the tyre and an open hub, so the body must be painted
    /// first.
    /// </summary>
    private static Painter Wheel(this Painter p, float x) => p.Circle(x, 16.5f, 3.9f, Hole).Circle(x, 16.5f, 2, White.Stroked(1.8f));

    /// <summary>
    /// The stroke lies half outside the path, so the shape grows by half of rounding: Play's left
    /// edge at x = 7 moves to 5.5 with a rounding of 3. Leave room for that at the edges of the
    /// grid.
    /// </summary>
    private static Painter Solid(this Painter p, string path, float rounding = 1) => p.Path(path, White).Stroke(path, rounding);

    /// <summary>
    /// The width is centred on the path, half to each side.
    /// </summary>
    private static Painter Stroke(this Painter p, string path, float width = 2.6f) => p.Path(path, White.Stroked(width));

    /// <summary>
    /// Erases along a path, and so must come after the white that it divides.
    /// </summary>
    private static Painter Slit(this Painter p, string path, float width) => p.Path(path, Hole.Stroked(width));

    /// <summary>
    /// The action takes no painter, so it has to draw on this same one for the turn to affect it.
    /// </summary>
    private static Painter Rotated(this Painter p, float degrees, Action draw)
    {
        // Moved shifts before it turns, so a second shift is needed to bring the grid's corner
        // back and make (12, 12) the pivot. With 90 degrees the arrow's tip goes from (4, 12) to
        // (12, 4), and so points up. The scopes are disposed in reverse order, the inner one
        // first.
        using var turned = p.Moved(Middle, Middle, degrees);
        using var back = p.Moved(-Middle, -Middle);
        draw();
        return p;
    }

    /// <summary>Repeats something evenly around the middle.</summary>
    private static Painter Around(this Painter p, int count, Action draw)
    {
        for (var i = 0; i < count; i++)
        {
            // Rotated undoes its turn before the next one, so each angle counts from the upright
            // drawing: a count of 8 gives 0, 45, 90 and so on to 315. The first copy stays where
            // the action draws it.
            p.Rotated(i * 360f / count, draw);
        }

        return p;
    }
}
