/*
 * Holds one typeface at the atlas's size and gives its metrics in ems. Of picks a shared face,
 * built at its first use, and the indexer measures each code point on demand and caches the glyph.
 */
using System;
using System.Collections.Concurrent;
using SkiaSharp;

namespace Tarnwick.Platform.Text;

/// <summary>The metrics of one weight, in ems, kept for the process.</summary>
internal sealed class FontFace
{
    private static readonly Lazy<FontFace> Bold = new(() => new FontFace(Fonts.Bold));
    private static readonly Lazy<FontFace> Medium = new(() => new FontFace(Fonts.Medium));

    private readonly ConcurrentDictionary<int, Glyph> glyphs = [];

    private FontFace(SKTypeface typeface)
    {
        Font = new SKFont(typeface, GlyphAtlas.TexelsPerEm) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        // Skia's ascent is negative above the baseline, so it is negated: -48 at size 64 gives
        // 0.75.
        Ascent = -Font.Metrics.Ascent / Font.Size;
        Descent = Font.Metrics.Descent / Font.Size;
    }

    public SKFont Font { get; }

    public float Ascent { get; }

    public float Descent { get; }

    /// <summary>
    /// Threads asking at once may both measure, but one result is kept and returned to both.
    /// </summary>
    public Glyph this[int codePoint] => glyphs.GetOrAdd(codePoint, static (codePoint, face) => face.Measure(codePoint), this);

    public static FontFace Of(FontWeight weight) => (weight == FontWeight.Bold ? Bold : Medium).Value;

    private Glyph Measure(int codePoint)
    {
        var index = Font.GetGlyph(codePoint);
        return new Glyph(this, index, Font.MeasureText([index]) / Font.Size);
    }
}
