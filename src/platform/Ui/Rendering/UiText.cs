using System;
using System.Numerics;
using Tarnwick.Platform.Text;

namespace Tarnwick.Platform.Ui;

/// <summary>Rich text aligned in a rectangle. What does not fit overflows, unless it wraps, shrinks or resizes the rectangle.</summary>
public sealed class UiText : UiGraphic, ISelfSizing
{
    private const float SmallestShare = 0.4f;
    private const float ShrinkStep = 0.95f;
    private const float ShadowBlur = 0.1f;

    [Authored] public string Text = "";

    /// <summary>The height of an em in canvas units.</summary>
    [Authored] public float FontSize = 32;

    [Authored] public FontWeight Weight;

    [Authored] public Alignment Alignment = Alignment.Center;

    [Authored] public float LineSpacing = 1;

    [Authored] public bool IsRich = true;

    [Authored] public bool Wraps;

    /// <summary>Sets the text smaller where it would overflow.</summary>
    [Authored] public bool ShrinksToFit;

    /// <summary>Clear for none.</summary>
    [Authored] public Color Outline;

    /// <summary>In ems, up to about 0.12.</summary>
    [Authored] public float OutlineWidth = 0.06f;

    /// <summary>Clear for none.</summary>
    [Authored] public Color Shadow;

    /// <summary>In ems.</summary>
    [Authored] public Vector2 ShadowOffset = new(0, -0.06f);

    private readonly TextLayout layout = new();
    private (string? Text, TextStyle Style, Vector2 Room) laidOut;

    [Authored] public Fit Fit { get; set; }

    /// <summary>The text as it is set now, around its alignment point.</summary>
    public TextLayout Layout
    {
        get
        {
            var wrapWidth = Wraps && (Fit & Fit.Width) == 0 ? MathF.Max(UiRect.Width, 1) : 0;
            var style = new TextStyle(FontSize, Weight, Alignment) { WrapWidth = wrapWidth, LineSpacing = LineSpacing, IsRich = IsRich };
            if (laidOut != (Text, style, Room))
            {
                laidOut = (Text, style, Room);
                LayOut(style, Room);
            }

            return layout;
        }
    }

    /// <summary>The size that the text takes, wrapped at the present width.</summary>
    public Vector2 TextSize => Layout.Size;

    /// <summary>The alignment point in local space.</summary>
    internal Vector2 Origin => UiRect.Rect.Min + (UiRect.Size * Alignment.ToFraction());

    /// <summary>What the text has to shrink into.</summary>
    private Vector2 Room => new(
        ShrinksToFit && (Fit & Fit.Width) == 0 ? UiRect.Width : float.MaxValue,
        ShrinksToFit && (Fit & Fit.Height) == 0 ? UiRect.Height : float.MaxValue);

    void ISelfSizing.Arrange()
    {
        if (Fit != Fit.None)
        {
            UiLayout.FitAround(UiRect, Fit, TextSize);
        }
    }

    internal override void Draw(DrawList list)
    {
        var glyphs = Layout.Glyphs;
        var (origin, color) = (Origin, Color * Tint);
        var grow = Outline.A > 0 ? OutlineWidth : 0;
        for (var i = 0; i < glyphs.Length && Shadow.A > 0; i++)
        {
            list.AddGlyph(glyphs[i], origin + (ShadowOffset * glyphs[i].Size), Shadow.WithAlpha(Shadow.A * color.A), grow, ShadowBlur);
        }

        for (var i = 0; i < glyphs.Length && Outline.A > 0; i++)
        {
            list.AddGlyph(glyphs[i], origin, Outline.WithAlpha(Outline.A * color.A), grow);
        }

        foreach (var glyph in glyphs)
        {
            list.AddGlyph(glyph, origin, glyph.Tinted(color));
        }
    }

    private void LayOut(TextStyle style, Vector2 room)
    {
        layout.Update(Text, style);
        for (var share = ShrinkStep; share >= SmallestShare && (layout.Size.X > room.X || layout.Size.Y > room.Y); share *= ShrinkStep)
        {
            layout.Update(Text, style with { Size = style.Size * share, TagScale = share });
        }
    }
}
