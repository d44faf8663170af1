using System;
using System.Numerics;
using Tarnwick.Platform.Text;

namespace Tarnwick.Platform.Drawing;

/// <summary>Shows rich text in its object's xy plane, the right way round when seen along +z. It breaks at line feeds only.</summary>
public sealed class WorldText : QuadVisual
{
    /// <summary>World units to a point of font size, at a character size of 1.</summary>
    private const float UnitsPerPoint = 0.1f;

    private const int LongestValue = 64;

    [Authored] public Color Color = Color.White;

    /// <summary>Points, as in a size tag. An em is a tenth of this times <see cref="CharacterSize"/> in world units.</summary>
    [Authored] public int FontSize = 40;

    [Authored] public float CharacterSize = 0.25f;
    [Authored] public FontWeight Weight;

    /// <summary>The point of the text that lies on the origin; lines are aligned to the same side.</summary>
    [Authored] public Alignment Alignment = Alignment.Center;

    [Authored] public float LineSpacing = 1;

    /// <summary>The colour of a shadow that falls down and to the right, for text over a busy picture.</summary>
    [Authored] public Color? Shadow;

    private readonly TextLayout layout = new();

    /// <summary>Null while <see cref="written"/> holds the text.</summary>
    [Authored] private string? text = "";

    [Authored] private char[]? written;
    [Authored] private int writtenLength;

    public string Text
    {
        get => text ??= new string(Characters);
        set => text = value ?? "";
    }

    /// <summary>The height of an em in the object's units. Setting it changes <see cref="CharacterSize"/>.</summary>
    public float Em
    {
        get => FontSize * CharacterSize * UnitsPerPoint;
        set => CharacterSize = value / (FontSize * UnitsPerPoint);
    }

    public override bool IsEmpty => Characters.IsEmpty || Color.A <= 0;

    public override Bounds LocalBounds => Layout.Bounds is var box ? new(new Vector3(box.Min, 0), new Vector3(box.Max, 0)) : default;

    private ReadOnlySpan<char> Characters => text is null ? written.AsSpan(0, writtenLength) : text;

    private TextLayout Layout
    {
        get
        {
            layout.Update(
                Characters, new TextStyle(Em, Weight, Alignment) { LineSpacing = LineSpacing, TagScale = CharacterSize * UnitsPerPoint });
            return layout;
        }
    }

    /// <summary>Shows a number or a time without making a string, for a figure that is written every frame.</summary>
    public void Write<T>(T value, string? format = null) where T : ISpanFormattable =>
        text = value.TryFormat(written ??= new char[LongestValue], out writtenLength, format, null) ? null : value.ToString(format, null);

    public override void Describe(IQuadSink sink, SceneCamera camera)
    {
        const float ShadowEms = 0.05f;
        sink.UseGlyphs();
        if (Shadow is { } shadow)
        {
            var shifted = Matrix4x4.CreateTranslation(new Vector3(1, -1, 0) * Em * ShadowEms) * Transform.Matrix;
            foreach (var glyph in Layout.Glyphs)
            {
                sink.Add(shifted, glyph.Quad, glyph.Uv, shadow.WithAlpha(shadow.A * Color.A));
            }
        }

        foreach (var glyph in Layout.Glyphs)
        {
            sink.Add(Transform.Matrix, glyph.Quad, glyph.Uv, glyph.Tinted(Color));
        }
    }
}
