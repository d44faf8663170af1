/*
 * Checks text layout against widths and metrics taken directly from SkiaSharp, and against the
 * glyphs and atlas pixels that a layout yields. Each test goes through LayOut, which fills a fresh
 * TextLayout with one Update call, so no layout passes from one test to another. Styles are mostly
 * variants of the shared 40 unit Style made by with, which leaves the shared value unchanged.
 */
using System.Linq;
using System.Numerics;
using SkiaSharp;
using Tarnwick.Platform.Text;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class TextLayoutTests
{
    private static readonly TextStyle Style = new(40);

    [Fact]
    public void Text_is_measured_from_the_typeface_and_placed_around_its_alignment_point()
    {
        // Hinting off with linear, subpixel metrics keeps glyph widths from being rounded to
        // pixels; a font set up otherwise would drift from the layout by more than the 0.1
        // tolerance.
        using var font = new SKFont(Fonts.Bold, 40) { LinearMetrics = true, Hinting = SKFontHinting.None, Subpixel = true };

        var layout = LayOut("Wreck it\nWill", Style with { Alignment = Alignment.BottomRight });

        Assert.Equal(font.MeasureText("Wreck it"), layout.Size.X, tolerance: 0.1);
        Assert.Equal(2 * font.Spacing, layout.Size.Y, tolerance: 0.1);
        // The alignment point is the origin: a bottom right block reaches from minus its width to
        // 0 and from 0 up to its height.
        Assert.Equal(new Rect(-layout.Size.X, 0, layout.Size.X, layout.Size.Y), layout.Bounds);
        Assert.Equal(0, layout.Glyphs[^1].Pen.X + layout.Glyphs[^1].Advance, tolerance: 0.01);
        Assert.Equal(font.Metrics.Descent, layout.Glyphs[^1].Pen.Y, tolerance: 0.1);
    }

    /// <summary>
    /// The wrap width is exactly that of "oooo oooo", so one more o breaks the line, while trailing
    /// spaces and tags take no room. Twenty o's fit 8 or 9 to a line, which makes three lines
    /// either way.
    /// </summary>
    [Theory]
    [InlineData("oooo oooo", 1)]
    [InlineData("oooo oooo      ", 1)]
    [InlineData("oooo ooooo", 2)]
    [InlineData("oooo <color=red>oooo</color> oooo", 2)]
    [InlineData("oooooooooooooooooooo", 3)]
    [InlineData("o\n\no", 3)]
    [InlineData("", 0)]
    public void Lines_break_between_words_and_inside_only_those_that_are_too_long(string text, int lines)
    {
        var width = TextLayout.Measure("oooo oooo", Style).X;

        var layout = LayOut(text, Style with { WrapWidth = width });

        Assert.Equal(lines, layout.LineCount);
        Assert.InRange(layout.Size.X, 0, width + 0.01f);
    }

    [Fact]
    public void Tags_nest_and_take_names_or_hex_with_or_without_quotes()
    {
        // Closing a tag returns to the value around it: c is green with alpha 0x80 = 128, d is red
        // again but still 80 high, and e is back at 40.
        var glyphs = LayOut("a<color=\"Red\">b<size=80><color=#00FF0080>c</color>d</size></color><color='#00f'>e", Style).Glyphs.ToArray();

        Assert.Equal(
            [null, new(1, 0, 0), Color.Hex(0x00FF00, 128 / 255f), new(1, 0, 0), new(0, 0, 1)], glyphs.Select(glyph => glyph.Color));
        Assert.Equal([40f, 40, 80, 80, 40], glyphs.Select(glyph => glyph.Size));
    }

    [Theory]
    [InlineData("1 < 2 > 0", true)]
    [InlineData("<color=nonsense>", true)]
    [InlineData("<size=NaN><", true)]
    [InlineData("<color=red>", false)]
    public void What_is_no_tag_is_shown(string text, bool isRich) =>
        Assert.Equal(text.Length, LayOut(text, Style with { IsRich = isRich }).Glyphs.Length);

    [Fact]
    public void A_glyph_lies_upright_in_the_atlas_with_ink_above_the_edge_value()
    {
        // At a size of 1 one unit is one em, so the offsets below are fractions of an em from the
        // pen.
        var glyph = LayOut("L", new TextStyle(1)).Glyphs[0];

        // The samples hit the foot, the stem and the empty upper right of the L; an upside down
        // glyph would have ink at the third.
        Assert.True(FieldAt(new Vector2(0.45f, 0.06f)) > GlyphAtlas.Edge);
        Assert.True(FieldAt(new Vector2(0.14f, 0.65f)) > GlyphAtlas.Edge);
        Assert.True(FieldAt(new Vector2(0.45f, 0.65f)) < GlyphAtlas.Edge / 4);

        float FieldAt(Vector2 ems)
        {
            var (atlas, within) = (GlyphAtlas.Texture, (glyph.Pen + ems - glyph.Quad.Min) / glyph.Quad.Size);
            // The quad runs upwards but the atlas rows run downwards, hence the flipped Y.
            var texel = (glyph.Uv.Min + (glyph.Uv.Size * within with { Y = 1 - within.Y })) * new Vector2(atlas.Width, atlas.Height);
            return atlas.Pixels[((int)texel.Y * atlas.Width) + (int)texel.X] / 255f;
        }
    }

    private static TextLayout LayOut(string text, TextStyle style)
    {
        var layout = new TextLayout();
        layout.Update(text, style);
        return layout;
    }
}
