using System.Numerics;

namespace Tarnwick.Platform.Drawing;

/// <summary>Shows a sprite in its object's xy plane, the right way round when seen along +z.</summary>
public sealed class SpriteVisual : QuadVisual
{
    [Authored] public Sprite? Sprite;
    [Authored] public Color Color = Color.White;

    public override bool IsEmpty => Sprite is null || Color.A <= 0;

    public override Bounds LocalBounds => new(new Vector3(Area.Min, 0), new Vector3(Area.Max, 0));

    private Rect Area => Sprite is null ? default : Rect.Between(-Sprite.Pivot * Sprite.Size, (Vector2.One - Sprite.Pivot) * Sprite.Size);

    public override void Describe(IQuadSink sink, SceneCamera camera)
    {
        if (Sprite is { Texture: var texture, Region: var region })
        {
            var size = new Vector2(texture.Width, texture.Height);
            sink.Use(texture);
            sink.Add(Transform.Matrix, Area, Rect.Between(region.Min / size, region.Max / size), Color);
        }
    }
}
