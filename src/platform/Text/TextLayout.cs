using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;

namespace Tarnwick.Platform.Text;

/// <summary>A glyph in its place. <paramref name="Color"/> is set only inside a color tag.</summary>
public readonly record struct PlacedGlyph(Glyph Glyph, Vector2 Pen, float Size, Color? Color)
{
    public float Advance => Glyph.Advance * Size;

    /// <summary>The rectangle to draw, which is larger than the ink. Empty for a blank.</summary>
    public Rect Quad => Rect.Between(Pen + (Glyph.Picture.Quad.Min * Size), Pen + (Glyph.Picture.Quad.Max * Size));

    /// <inheritdoc cref="GlyphPicture"/>
    public Rect Uv => Glyph.Picture.Uv;

    /// <summary>The colour to draw in: a tag replaces the text's own, but fades with it.</summary>
    public Color Tinted(Color own) => Color is { } tagged ? tagged.WithAlpha(tagged.A * own.A) : own;
}

/// <summary>
/// A text broken into lines and placed, y up, so that the point named by its alignment lies on the origin.
/// Keep one and update it: that is free while nothing changes and allocates nothing when something does.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Lets a text fit a width that was rounded from its own measure.</summary>
    private const float WrapTolerance = 1.0001f;

    private readonly List<PlacedGlyph> glyphs = [];
    private readonly RichTags tags = new();
    private readonly List<char> text = [];
    private TextStyle style;
    private FontFace face = null!;

    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    /// <summary>The widest line by the height of all lines; zero for an empty text.</summary>
    public Vector2 Size { get; private set; }

    public Rect Bounds => Rect.Between(-Size * style.Alignment.ToFraction(), Size * (Vector2.One - style.Alignment.ToFraction()));

    public int LineCount { get; private set; }

    public static Vector2 Measure(string text, in TextStyle style)
    {
        var layout = new TextLayout();
        layout.Update(text, style);
        return layout.Size;
    }

    /// <summary>Returns whether anything had to be laid out anew.</summary>
    public bool Update(ReadOnlySpan<char> newText, in TextStyle newStyle)
    {
        if (face is not null && newStyle == style && newText.SequenceEqual(CollectionsMarshal.AsSpan(text)))
        {
            return false;
        }

        text.Clear();
        text.AddRange(newText);
        (style, face) = (newStyle, FontFace.Of(newStyle.Weight));
        (Size, LineCount) = (Vector2.Zero, 0);
        glyphs.Clear();
        tags.Restart(style);
        if (!newText.IsEmpty)
        {
            Flow(newText);
            Shift(0, glyphs.Count, new Vector2(0, Size.Y * (1 - style.Alignment.ToFraction().Y)));
        }

        return true;
    }

    private void Flow(ReadOnlySpan<char> rest)
    {
        var lineStart = 0;
        var width = 0f;
        while (!rest.IsEmpty)
        {
            if (tags.Read(rest) is > 0 and var tagLength)
            {
                rest = rest[tagLength..];
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            rest = rest[length..];
            if (rune.Value == '\n')
            {
                (lineStart, width) = (PlaceLine(lineStart, glyphs.Count), 0);
            }
            else if (rune.Value == '\t' || !Rune.IsControl(rune))
            {
                glyphs.Add(new PlacedGlyph(face[Math.Max(rune.Value, ' ')], default, tags.Size, tags.Color));
                width += glyphs[^1].Advance;
                if (style.WrapWidth > 0 && width > style.WrapWidth * WrapTolerance && !IsSpace(glyphs.Count - 1)
                    && glyphs.Count - lineStart > 1)
                {
                    lineStart = PlaceLine(lineStart, BreakAfter(lineStart));
                    width = WidthOf(lineStart, glyphs.Count);
                }
            }
        }

        PlaceLine(lineStart, glyphs.Count);
    }

    private bool IsSpace(int index) => glyphs[index].Glyph == face[' '];

    /// <summary>Where the next line starts: at the last word, or at the last glyph when one word fills the line.</summary>
    private int BreakAfter(int lineStart)
    {
        for (var i = glyphs.Count - 1; i > lineStart; i--)
        {
            if (IsSpace(i - 1))
            {
                return i;
            }
        }

        return glyphs.Count - 1;
    }

    private float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += glyphs[i].Advance;
        }

        return width;
    }

    /// <summary>Sets a line below those before it and returns its end.</summary>
    private int PlaceLine(int start, int end)
    {
        var (x, em, width) = (0f, start == end ? tags.Size : 0, 0f);
        for (var i = start; i < end; i++)
        {
            glyphs[i] = glyphs[i] with { Pen = new Vector2(x, 0) };
            x += glyphs[i].Advance;
            em = MathF.Max(em, glyphs[i].Size);
            width = IsSpace(i) ? width : x;
        }

        var leading = LineCount++ == 0 ? 0 : (style.LineSpacing - 1) * (face.Ascent + face.Descent) * em;
        var baseline = Size.Y + leading + (face.Ascent * em);
        Shift(start, end, new Vector2(-width * style.Alignment.ToFraction().X, -baseline));
        Size = new Vector2(MathF.Max(Size.X, width), baseline + (face.Descent * em));
        return end;
    }

    private void Shift(int start, int end, Vector2 by)
    {
        for (var i = start; i < end; i++)
        {
            glyphs[i] = glyphs[i] with { Pen = glyphs[i].Pen + by };
        }
    }
}
