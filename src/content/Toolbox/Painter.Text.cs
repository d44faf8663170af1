using System;
using SkiaSharp;
using Tarnwick.Platform.Text;

namespace Tarnwick.Content.Toolbox;

public sealed partial class Painter
{
    /// <summary>Glyphs are laid out at this size and then scaled, so that text is exact whatever the unit.</summary>
    private const float LayoutSize = 100;

    /// <summary>
    /// Writes one line with the middle of its capitals on (x, y), squeezed if it is wider than <paramref name="maxWidth"/>.
    /// A <paramref name="slant"/> of 0.2 is italic.
    /// </summary>
    public Painter Text(
        string text, float x, float y, float size, Brush brush,
        float maxWidth = float.MaxValue, float slant = 0, FontWeight weight = FontWeight.Bold)
    {
        using var font = new SKFont(Fonts.Of(weight), LayoutSize, skewX: -slant) { Hinting = SKFontHinting.None, Subpixel = true };
        var width = font.MeasureText(text);
        using var outline = font.GetTextPath(text, new SKPoint(-width / 2, font.Metrics.CapHeight / 2));
        var scale = size / LayoutSize;
        outline.Transform(SKMatrix.CreateScaleTranslation(MathF.Min(scale, maxWidth / width), scale, x, y));
        return Draw(brush, paint => Canvas.DrawPath(outline, paint));
    }
}
