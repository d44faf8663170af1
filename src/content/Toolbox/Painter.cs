using System;
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Toolbox;

/// <summary>
/// Paints a texture. Coordinates are pixels from the top left, y down, until <see cref="Moved"/> or <see cref="Scaled"/> change
/// them.
/// </summary>
public sealed partial class Painter
{
    private Painter(SKCanvas canvas, int width, int height) => (Canvas, Width, Height) = (canvas, width, height);

    public int Width { get; }

    public int Height { get; }

    /// <summary>For what the painter has no word for.</summary>
    public SKCanvas Canvas { get; }

    /// <summary>
    /// Paints a picture that starts transparent. That happens on a spare core, so <paramref name="paint"/> must not touch the game's state.
    /// </summary>
    /// <param name="isFlatPaint">Whether it is opaque and in flat colours (<see cref="Platform.Drawing.Texture.IsFlatPaint"/>).</param>
    public static Texture Texture(int width, int height, Action<Painter> paint, bool repeats = false, bool isFlatPaint = false) =>
        TextureOnDemand(width, height, paint, repeats, isFlatPaint).PaintAhead();

    /// <summary>As <see cref="Texture"/>, for a large picture that may never be shown: it takes no time or memory until then.</summary>
    /// <param name="isFlatPaint">Whether it is opaque and in flat colours (<see cref="Platform.Drawing.Texture.IsFlatPaint"/>).</param>
    public static Texture TextureOnDemand(int width, int height, Action<Painter> paint, bool repeats = false, bool isFlatPaint = false) =>
        new(width, height, pixels => PaintPixels(width, height, paint, pixels)) { Repeats = repeats, IsFlatPaint = isFlatPaint };

    /// <summary>Paints a sprite; <paramref name="border"/> pixels on each side keep their size when it is sliced.</summary>
    public static Sprite Sprite(int width, int height, Action<Painter> paint, float border = 0, float pixelsPerUnit = 100) =>
        new(Texture(width, height, paint)) { Border = new Vector4(border), PixelsPerUnit = pixelsPerUnit };

    /// <summary>A sprite of a <see cref="TextureOnDemand"/>.</summary>
    public static Sprite SpriteOnDemand(int width, int height, Action<Painter> paint, float pixelsPerUnit = 100) =>
        new(TextureOnDemand(width, height, paint)) { PixelsPerUnit = pixelsPerUnit };

    /// <summary>Covers everything within the current clip.</summary>
    public Painter Fill(Brush brush) => Draw(brush, Canvas.DrawPaint);

    public Painter Rect(float x, float y, float width, float height, Brush brush, float radius = 0) =>
        Draw(brush, paint => Canvas.DrawRoundRect(x, y, width, height, radius, radius, paint));

    public Painter Circle(float x, float y, float radius, Brush brush) => Oval(x, y, radius, radius, brush);

    public Painter Oval(float x, float y, float radiusX, float radiusY, Brush brush) =>
        Draw(brush, paint => Canvas.DrawOval(x, y, radiusX, radiusY, paint));

    public Painter Line(float x0, float y0, float x1, float y1, Brush brush, float width) =>
        Draw(brush.Stroked(width), paint => Canvas.DrawLine(x0, y0, x1, y1, paint));

    /// <summary>Draws SVG path data, such as "M2 2 L22 12 L2 22 Z". Outlines within outlines are holes.</summary>
    public Painter Path(string svg, Brush brush)
    {
        using var path = Parse(svg);
        return Draw(brush, paint => Canvas.DrawPath(path, paint));
    }

    public Painter Polygon(Brush brush, params Vector2[] corners)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(Array.ConvertAll(corners, corner => new SKPoint(corner.X, corner.Y)), close: true);
        using var path = builder.Detach();
        return Draw(brush, paint => Canvas.DrawPath(path, paint));
    }

    /// <summary>A star with one point upward.</summary>
    public Painter Star(float x, float y, float radius, Brush brush, int points = 5, float waist = 0.42f)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / points);
            corners[i] = new Vector2(x, y) + (new Vector2(sin, -cos) * radius * (i % 2 == 0 ? 1 : waist));
        }

        return Polygon(brush, corners);
    }

    /// <summary>Draws another texture, stretched over a rectangle.</summary>
    public Painter Picture(Texture texture, float x, float y, float width, float height, float opacity = 1)
    {
        var format = Format(texture.Width, texture.Height, SKAlphaType.Premul);
        SKImage? image = null;
        texture.UsePixels(format, (pixels, format) => image = SKImage.FromPixelCopy(format, pixels));
        return Stretch(image!, format, SKRect.Create(x, y, width, height), opacity);
    }

    /// <summary>
    /// Lays a colour computed from (u, v), each 0..1, over the whole picture. A <paramref name="coarseness"/> above 1 computes only
    /// every so many pixels and blends between them.
    /// </summary>
    public Painter Shade(Func<float, float, Color> colorAt, int coarseness = 1)
    {
        var (width, height) = (Math.Max(Width / coarseness, 1), Math.Max(Height / coarseness, 1));
        var bytes = new byte[width * height * 4];
        var pixels = MemoryMarshal.Cast<byte, uint>(bytes.AsSpan());
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = colorAt(((i % width) + 0.5f) / width, ((i / width) + 0.5f) / height).Pack();
        }

        using var scope = Save();
        Canvas.ResetMatrix();
        return Stretch(Format(width, height, SKAlphaType.Unpremul), bytes, SKRect.Create(Width, Height), opacity: 1);
    }

    /// <summary>Blotches the whole picture with a colour, up to that colour's alpha. The blotches tile.</summary>
    public Painter Mottle(Color color, int cells, int octaves = 3, int seed = 0, int coarseness = 1) => Shade(
        (u, v) => color.WithAlpha(color.A * Maths.Fraction(0.35f, 0.75f, Noise.Tileable(u, v, cells, octaves, seed))),
        coarseness);

    /// <summary>Draws the same thing nine times, a picture apart, so that what leaves one edge comes in at the other.</summary>
    public Painter Tiled(Action draw)
    {
        for (var i = 0; i < 9; i++)
        {
            using var scope = Moved(((i % 3) - 1) * Width, ((i / 3) - 1) * Height);
            draw();
        }

        return this;
    }

    /// <summary>Until the scope is disposed, the origin lies at (x, y), turned clockwise and scaled.</summary>
    public Scope Moved(float x, float y, float degrees = 0, float scale = 1)
    {
        var scope = Save();
        Canvas.Translate(x, y);
        Canvas.RotateDegrees(degrees);
        Canvas.Scale(scale);
        return scope;
    }

    /// <summary>Until the scope is disposed, one unit is this many of the present ones. A negative factor mirrors.</summary>
    public Scope Scaled(float x, float? y = null)
    {
        var scope = Save();
        Canvas.Scale(x, y ?? x);
        return scope;
    }

    /// <summary>Until the scope is disposed, nothing is drawn outside the SVG path.</summary>
    public Scope Clipped(string svg)
    {
        var scope = Save();
        using var path = Parse(svg);
        Canvas.ClipPath(path, antialias: true);
        return scope;
    }

    /// <summary>Until the scope is disposed, nothing is drawn outside the rectangle.</summary>
    public Scope Clipped(float x, float y, float width, float height)
    {
        var scope = Save();
        Canvas.ClipRect(SKRect.Create(x, y, width, height));
        return scope;
    }

    private static SKImageInfo Format(int width, int height, SKAlphaType alpha) => new(width, height, SKColorType.Rgba8888, alpha);

    private static void PaintPixels(int width, int height, Action<Painter> paint, PaintedPixels pixels)
    {
        using var surface = SKSurface.Create(Format(width, height, SKAlphaType.Premul), pixels.Address);
        paint(new Painter(surface.Canvas, width, height));
    }

    private static SKPath Parse(string svg)
    {
        var path = SKPath.ParseSvgPathData(svg) ?? throw new FormatException($"Not SVG path data: {svg}");
        path.FillType = SKPathFillType.EvenOdd;
        return path;
    }

    private Painter Stretch(SKImageInfo format, byte[] pixels, SKRect area, float opacity) =>
        Stretch(SKImage.FromPixelCopy(format, pixels), format, area, opacity);

    private Painter Stretch(SKImage picture, SKImageInfo format, SKRect area, float opacity)
    {
        using var image = picture;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, area.Width < format.Width ? SKMipmapMode.Linear : SKMipmapMode.None);
        return Draw(Color.White.WithAlpha(opacity), paint => Canvas.DrawImage(image, area, sampling, paint));
    }

    private Scope Save() => new(Canvas, Canvas.Save());

    private Painter Draw(Brush brush, Action<SKPaint> draw)
    {
        using var paint = brush.ToPaint();
        draw(paint);
        return this;
    }

    /// <summary>Puts the coordinates and the clip back as they were.</summary>
    public readonly struct Scope(SKCanvas canvas, int depth) : IDisposable
    {
        public void Dispose() => canvas.RestoreToCount(depth);
    }
}
