using System;
using System.Numerics;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Platform.Ui;

/// <summary>The side from which a partly filled image grows.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>A sprite, sliced if it has a border, or without one a plain rectangle. Any image can be partly filled.</summary>
public sealed class UiImage : UiGraphic
{
    private const float PixelsPerSpriteUnit = 100;

    [Authored] public Sprite? Sprite;

    /// <summary>Shows the sprite undistorted, as large as fits.</summary>
    [Authored] public bool KeepsAspect;

    /// <summary>Enlarges or shrinks the corners of a sliced sprite.</summary>
    [Authored] public float BorderScale = 1;

    /// <summary>How far the sprite is drawn beyond the rectangle on every side, for one with a shadow or a glow around it.</summary>
    [Authored] public float Overhang;

    [Authored] public FillOrigin FillOrigin;

    [Authored] private float fill = 1;

    public UiImage() => TakesPresses = true;

    /// <summary>The share that is shown, kept within 0..1.</summary>
    public float Fill
    {
        get => fill;
        set => fill = value > 0 ? MathF.Min(value, 1) : 0;
    }

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SizeToSprite() => UiRect.Size = Sprite?.Size * PixelsPerSpriteUnit ?? UiRect.Size;

    internal override void Draw(DrawList list)
    {
        var (rect, color) = (UiRect.Rect, Color * Tint);
        if (Sprite is not { } sprite)
        {
            list.AddPicture(Filled(rect), null, default, color);
            return;
        }

        if (KeepsAspect)
        {
            var size = sprite.Region.Size * MathF.Min(rect.Width / sprite.Region.Width, rect.Height / sprite.Region.Height);
            rect = Rect.Between(rect.Center - (size / 2), rect.Center + (size / 2));
        }

        DrawSlices(list, sprite, Rect.Between(rect.Min - new Vector2(Overhang), rect.Max + new Vector2(Overhang)), color);
    }

    private Rect Filled(Rect rect) => FillOrigin switch
    {
        FillOrigin.Left => rect with { Width = rect.Width * fill },
        FillOrigin.Right => rect with { X = rect.X + (rect.Width * (1 - fill)), Width = rect.Width * fill },
        FillOrigin.Bottom => rect with { Height = rect.Height * fill },
        _ => rect with { Y = rect.Y + (rect.Height * (1 - fill)), Height = rect.Height * fill },
    };

    private void DrawSlices(DrawList list, Sprite sprite, Rect rect, Color color)
    {
        var (low, high) = (new Vector2(sprite.Border.X, sprite.Border.Y), new Vector2(sprite.Border.Z, sprite.Border.W));

        // Corners shrink together, and so stay round, when the rectangle is too small for them.
        var room = rect.Size / Vector2.Max(low + high, new Vector2(1e-3f));
        var scale = MathF.Min(BorderScale * PixelsPerSpriteUnit / sprite.PixelsPerUnit, MathF.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + (low * scale), rect.Max - (high * scale), rect.Max];
        ReadOnlySpan<Vector2> texels = [Vector2.Zero, low, sprite.Region.Size - high, sprite.Region.Size];
        var shown = Filled(rect);
        for (var i = 0; i < 9; i++)
        {
            var (x, y) = (i % 3, i / 3);
            var slice = Rect.Between(new Vector2(cuts[x].X, cuts[y].Y), new Vector2(cuts[x + 1].X, cuts[y + 1].Y));
            if (Placement.Overlap(slice, shown) is { Width: > 0, Height: > 0 } quad)
            {
                var (from, to) = (new Vector2(texels[x].X, texels[y].Y), new Vector2(texels[x + 1].X, texels[y + 1].Y));
                var min = Vector2.Lerp(from, to, (quad.Min - slice.Min) / slice.Size);
                var max = Vector2.Lerp(from, to, (quad.Max - slice.Min) / slice.Size);
                list.AddPicture(quad, sprite.Texture, UvOf(sprite, Rect.Between(min, max)), color);
            }
        }
    }

    /// <param name="part">Pixels from the sprite's bottom left.</param>
    private static Rect UvOf(Sprite sprite, Rect part)
    {
        var texture = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        var topLeft = new Vector2(sprite.Region.X + part.X, sprite.Region.Max.Y - part.Max.Y);
        return Rect.Between(topLeft / texture, (topLeft + part.Size) / texture);
    }
}
