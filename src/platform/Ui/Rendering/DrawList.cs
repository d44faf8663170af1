using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;

namespace Tarnwick.Platform.Ui;

/// <summary>
/// A corner of a quad, in window pixels from the bottom left. <paramref name="Uv"/> counts from the texture's top row and
/// <paramref name="Color"/> is packed sRGB with straight alpha. <paramref name="Field"/> says what to sample:
/// with x below 0 nothing, the colour is drawn plain; with x 0 the batch's texture, times the colour; above 0 the glyph atlas,
/// whose alpha d gives the coverage <c>clamp((d - Field.x) * Field.y + 0.5, 0, 1)</c>.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Vector2 Field, uint Color);

/// <summary>
/// Quads that make one draw. <paramref name="Texture"/> is null when none of them needs one; the clip is in window pixels.
/// </summary>
public readonly record struct UiBatch(Texture? Texture, Rect Clip, int FirstQuad, int QuadCount);

/// <summary>
/// What canvases look like this frame, back to front, to be alpha-blended without depth test or culling. The renderer keeps one,
/// has <see cref="Canvases.Draw"/> fill it, and binds <see cref="GlyphAtlas.Texture"/> beside each batch's own texture,
/// so that text and plain colour never split a batch.
/// </summary>
public sealed class DrawList
{
    private static readonly Vector2 Plain = new(-1, 0);

    private readonly List<UiVertex> vertices = [];
    private readonly List<UiBatch> batches = [];

    /// <summary>Four to a quad, anticlockwise from the bottom left: triangles 0 1 2 and 0 2 3.</summary>
    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>Where the element being drawn lies; the quads below are given in its local space.</summary>
    internal Placement Placement { get; set; }

    /// <summary>Whether one plain, opaque, upright quad hides the whole of a window of that many pixels.</summary>
    public bool CoversWindow(Vector2 size)
    {
        foreach (var batch in batches)
        {
            if (batch.Clip.X > 0 || batch.Clip.Y > 0 || batch.Clip.Max.X < size.X || batch.Clip.Max.Y < size.Y)
            {
                continue;
            }

            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                if (IsOpaqueCover(Vertices.Slice(quad * 4, 4), size))
                {
                    return true;
                }
            }
        }

        return false;
    }

    internal void Clear()
    {
        vertices.Clear();
        batches.Clear();
    }

    /// <param name="uv">The quad's top edge takes its y.</param>
    internal void AddPicture(Rect quad, Texture? texture, Rect uv, Color color) =>
        Add(quad, texture, uv, texture is null ? Plain : Vector2.Zero, color);

    /// <param name="grow">Ems by which the glyph is widened all round.</param>
    /// <param name="blur">Ems over which its edge fades, beyond the one pixel that it always takes.</param>
    internal void AddGlyph(in PlacedGlyph glyph, Vector2 offset, Color color, float grow = 0, float blur = 0)
    {
        var edgeEms = (1 / (glyph.Size * Placement.Scale)) + blur;
        var field = new Vector2(GlyphAtlas.EdgeAt(grow), GlyphAtlas.Reach / GlyphAtlas.Edge / edgeEms);

        // The fade must be over where the field ends, or the whole quad would show.
        field.Y = MathF.Max(field.Y, 0.5f / field.X);
        var quad = glyph.Quad;
        Add(quad with { X = quad.X + offset.X, Y = quad.Y + offset.Y }, null, glyph.Uv, field, color);
    }

    private void Add(Rect quad, Texture? texture, Rect uv, Vector2 field, Color color)
    {
        var alpha = color.A * Placement.Alpha;
        if (quad.Width <= 0 || quad.Height <= 0 || alpha <= 0)
        {
            return;
        }

        Extend(texture);
        var (packed, toScreen) = (color.WithAlpha(alpha).Pack(), Placement.ToScreen);
        var (min, max, uvMax) = (quad.Min, quad.Max, uv.Max);
        vertices.Add(new UiVertex(Vector2.Transform(min, toScreen), new Vector2(uv.X, uvMax.Y), field, packed));
        vertices.Add(new UiVertex(Vector2.Transform(new Vector2(max.X, min.Y), toScreen), uvMax, field, packed));
        vertices.Add(new UiVertex(Vector2.Transform(max, toScreen), new Vector2(uvMax.X, uv.Y), field, packed));
        vertices.Add(new UiVertex(Vector2.Transform(new Vector2(min.X, max.Y), toScreen), uv.Min, field, packed));
    }

    private static bool IsOpaqueCover(ReadOnlySpan<UiVertex> corners, Vector2 size)
    {
        var (low, right, high, left) = (corners[0].Position, corners[1].Position, corners[2].Position, corners[3].Position);
        var isUpright = low.X == left.X && right.X == high.X && low.Y == right.Y && high.Y == left.Y;
        var isOpaque = corners[0].Field.X < 0;
        foreach (var corner in corners)
        {
            isOpaque &= corner.Color >> 24 == byte.MaxValue;
        }

        return isUpright && isOpaque && low.X <= 0 && low.Y <= 0 && high.X >= size.X && high.Y >= size.Y;
    }

    private void Extend(Texture? texture)
    {
        if (batches is [.., var last] && last.Clip == Placement.Clip
            && (texture is null || last.Texture is null || last.Texture == texture))
        {
            batches[^1] = last with { Texture = last.Texture ?? texture, QuadCount = last.QuadCount + 1 };
        }
        else
        {
            batches.Add(new UiBatch(texture, Placement.Clip, vertices.Count / 4, 1));
        }
    }
}
