using System.Numerics;

namespace Tarnwick.Platform.Drawing;

/// <summary>A corner of a quad in the world.</summary>
public readonly record struct QuadCorner(Vector3 Position, Vector2 Uv, Color Color);

/// <summary>Takes the quads of a <see cref="QuadVisual"/>. They are seen from both sides.</summary>
public interface IQuadSink
{
    /// <summary>Chooses how the following quads look. No texture is plain white.</summary>
    void Use(Texture? texture, Blending blending = Blending.Transparent);

    /// <summary>The following quads are glyphs, with texture coordinates in the glyph atlas.</summary>
    void UseGlyphs();

    /// <summary>The corners in order around the quad.</summary>
    void Add(in QuadCorner a, in QuadCorner b, in QuadCorner c, in QuadCorner d);
}

public static class QuadSinks
{
    /// <summary>Adds a parallelogram from its bottom-left corner. <paramref name="uvs"/> is counted from the texture's top left.</summary>
    public static void Add(this IQuadSink sink, Vector3 corner, Vector3 right, Vector3 up, Rect uvs, Color color) => sink.Add(
        new QuadCorner(corner, new Vector2(uvs.X, uvs.Max.Y), color),
        new QuadCorner(corner + up, uvs.Min, color),
        new QuadCorner(corner + up + right, new Vector2(uvs.Max.X, uvs.Y), color),
        new QuadCorner(corner + right, uvs.Max, color));

    /// <summary>Adds a rectangle that lies in the xy plane of a transform.</summary>
    public static void Add(this IQuadSink sink, in Matrix4x4 space, Rect area, Rect uvs, Color color) => sink.Add(
        Vector3.Transform(new Vector3(area.Min, 0), space),
        space.X.AsVector3() * area.Width,
        space.Y.AsVector3() * area.Height,
        uvs,
        color);
}
