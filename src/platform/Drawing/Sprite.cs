using System;
using System.Numerics;

namespace Tarnwick.Platform.Drawing;

/// <summary>A piece of a sliced sprite: where it is drawn, and its part of the texture from the top left.</summary>
internal readonly record struct SpriteSlice(Rect Quad, Rect Uv);

/// <summary>A picture, or a part of one, for the canvas or for a flat object in the world.</summary>
public sealed class Sprite(Texture texture) : Asset
{
    internal const int MostSlices = 9;

    public Texture Texture { get; } = texture;

    /// <summary>The part of the texture in pixels, counted from its top left.</summary>
    public Rect Region { get; init; } = new(0, 0, texture.Width, texture.Height);

    /// <summary>The pixels that keep their size when the sprite is sliced: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>The point that lies on the object's origin, from (0, 0) bottom left to (1, 1).</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>Pixels to a world unit. On the canvas 100 makes one pixel one canvas unit.</summary>
    public float PixelsPerUnit { get; init; } = 100;

    /// <summary>World units.</summary>
    public Vector2 Size => Region.Size / PixelsPerUnit;

    /// <summary>The pieces that stretch the sprite over <paramref name="area"/>, cut down to <paramref name="shown"/>.</summary>
    /// <param name="borderScale">Units of the area to a world unit of the border.</param>
    internal ReadOnlySpan<SpriteSlice> Slice(Rect area, float borderScale, Rect shown, Span<SpriteSlice> buffer)
    {
        var (low, high) = (new Vector2(Border.X, Border.Y), new Vector2(Border.Z, Border.W));

        // Corners shrink together, and so stay round, when the area is too small for them.
        var room = area.Size / Vector2.Max(low + high, new Vector2(1e-3f));
        var scale = MathF.Min(borderScale / PixelsPerUnit, MathF.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + (low * scale), area.Max - (high * scale), area.Max];
        ReadOnlySpan<Vector2> texels = [Vector2.Zero, low, Region.Size - high, Region.Size];
        var count = 0;
        for (var i = 0; i < MostSlices; i++)
        {
            var (x, y) = (i % 3, i / 3);
            var slice = Rect.Between(new Vector2(cuts[x].X, cuts[y].Y), new Vector2(cuts[x + 1].X, cuts[y + 1].Y));
            if (Rect.Between(Vector2.Max(slice.Min, shown.Min), Vector2.Min(slice.Max, shown.Max)) is { Width: > 0, Height: > 0 } quad)
            {
                var (from, to) = (new Vector2(texels[x].X, texels[y].Y), new Vector2(texels[x + 1].X, texels[y + 1].Y));
                var min = Vector2.Lerp(from, to, (quad.Min - slice.Min) / slice.Size);
                var max = Vector2.Lerp(from, to, (quad.Max - slice.Min) / slice.Size);
                buffer[count++] = new SpriteSlice(quad, UvOf(Rect.Between(min, max)));
            }
        }

        return buffer[..count];
    }

    /// <param name="part">Pixels from the sprite's bottom left.</param>
    private Rect UvOf(Rect part)
    {
        var size = new Vector2(Texture.Width, Texture.Height);
        var topLeft = new Vector2(Region.X + part.X, Region.Max.Y - part.Max.Y);
        return Rect.Between(topLeft / size, (topLeft + part.Size) / size);
    }
}
