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
        var slices = sprite.Slice(rect, BorderScale * PixelsPerSpriteUnit, Filled(rect), stackalloc SpriteSlice[Sprite.MostSlices]);
        foreach (var (quad, uv) in slices)
        {
            list.AddPicture(quad, sprite.Texture, uv, color);
        }
    }
}
