using System.Numerics;

namespace Tarnwick.Platform.Drawing;

/// <summary>A picture, or a part of one, for the canvas or for a flat object in the world.</summary>
public sealed class Sprite(Texture texture) : Asset
{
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
}
