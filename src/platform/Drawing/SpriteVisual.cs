using System.Numerics;

namespace Tarnwick.Platform.Drawing;

/// <summary>Shows a sprite in its object's xy plane, the right way round when seen along +z.</summary>
public sealed class SpriteVisual : QuadVisual
{
    [Authored] public Sprite? Sprite;
    [Authored] public Color Color = Color.White;

    /// <summary>In place of the sprite's own size. A sprite with a border is sliced to it.</summary>
    [Authored] public Vector2? Size;

    /// <summary>Enlarges or shrinks the corners of a sliced sprite.</summary>
    [Authored] public float BorderScale = 1;

    public override bool IsEmpty => Sprite is null || Color.A <= 0;

    public override Bounds LocalBounds => new(new Vector3(Area.Min, 0), new Vector3(Area.Max, 0));

    private Rect Area => Sprite is not null && (Size ?? Sprite.Size) is var size
        ? Rect.Between(-Sprite.Pivot * size, (Vector2.One - Sprite.Pivot) * size)
        : default;

    public override void Describe(IQuadSink sink, SceneCamera camera)
    {
        if (Sprite is null)
        {
            return;
        }

        sink.Use(Sprite.Texture);
        foreach (var (quad, uv) in Sprite.Slice(Area, BorderScale, Area, stackalloc SpriteSlice[Sprite.MostSlices]))
        {
            sink.Add(Transform.Matrix, quad, uv, Color);
        }
    }
}
