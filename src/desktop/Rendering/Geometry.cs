using System;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tarnwick.Desktop.Gpu;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// A vertex in the world's space, in 32 bytes: the driver keeps a copy of every one. The normal, of unit length, has the gloss in
/// its w, each in signed 16-bit steps; the colour is sRGB with straight alpha, a byte a channel, red in the lowest.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct Vertex(Vector3 Position, NormalAndGloss Normal, Vector2 Uv, uint Color)
{
    public static GpuGeometry<Vertex> NewBuffer(bool isStreamed) =>
        new([new(3), new(4, VertexStep.Short), new(2), new(4, VertexStep.Byte)], isStreamed);
}

/// <summary>A normal of unit length and a gloss in 0..1, each in signed 16-bit steps.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct NormalAndGloss(short X, short Y, short Z, short Gloss)
{
    /// <param name="normal">Of any length; none stays none.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static NormalAndGloss Of(Vector3 normal, float gloss)
    {
        // Clamped, since a step past the largest would wrap round to the most negative.
        var scaled = Vector3.Clamp(
            normal * (short.MaxValue / MathF.Sqrt(MathF.Max(normal.LengthSquared(), 1e-30f))),
            new Vector3(-short.MaxValue),
            new Vector3(short.MaxValue));
        return new((short)scaled.X, (short)scaled.Y, (short)scaled.Z, (short)(Math.Clamp(gloss, 0, 1) * short.MaxValue));
    }
}

/// <summary>
/// Triangles gathered in the world's space, so that many objects make one draw. They lie outside the managed heap, so that a
/// large merge gives its memory back as soon as it is uploaded instead of leaving it to the next full collection.
/// </summary>
internal sealed class Geometry : IDisposable
{
    private NativeList<Vertex> vertices;
    private NativeList<int> indices;

    public Span<Vertex> Vertices => vertices.Items;

    public Span<int> Indices => indices.Items;

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    /// <summary>Makes room for so many more at once, so that a large merge grows through no size below its own.</summary>
    public void Reserve(int vertexCount, int indexCount)
    {
        vertices.Reserve(vertexCount);
        indices.Reserve(indexCount);
    }

    public void Add(in QuadCorner a, in QuadCorner b, in QuadCorner c, in QuadCorner d)
    {
        AddIndices([0, 1, 2, 0, 2, 3], isMirrored: false);
        var added = vertices.Extend(4);
        (added[0], added[1], added[2], added[3]) = (Convert(a), Convert(b), Convert(c), Convert(d));

        static Vertex Convert(in QuadCorner corner) => new(corner.Position, default, corner.Uv, corner.Color.Pack());
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(MeshVisual visual)
    {
        if (visual.ShownMesh is not { } mesh)
        {
            return;
        }

        var matrix = visual.Transform.Matrix;
        var (x, y, z) = (matrix.X.AsVector3(), matrix.Y.AsVector3(), matrix.Z.AsVector3());
        var isMirrored = Vector3.Dot(x, Vector3.Cross(y, z)) < 0;
        AddIndices(mesh.Indices, isMirrored);

        // Normals follow the cross products of the axes, which keeps them upright under uneven scale.
        var sign = isMirrored ? -1 : 1;
        var (normalX, normalY, normalZ) = (Vector3.Cross(y, z) * sign, Vector3.Cross(z, x) * sign, Vector3.Cross(x, y) * sign);
        var material = Look.MaterialOf(visual);
        var (tint, gloss, tiling) = ((material.Color * visual.Tint).ToVector(), material.Gloss, visual.Tiling);
        var isTinted = tint != Vector4.One;
        var (positions, normals, uvs, colors) = (mesh.Positions, mesh.Normals, mesh.Uvs, mesh.Colors);
        var added = vertices.Extend(positions.Length);
        for (var i = 0; i < added.Length; i++)
        {
            var normal = (normalX * normals[i].X) + (normalY * normals[i].Y) + (normalZ * normals[i].Z);
            var color = isTinted ? Platform.Color.Pack(Platform.Color.Unpack(colors[i]).ToVector() * tint) : colors[i];
            added[i] = new Vertex(Vector3.Transform(positions[i], matrix), NormalAndGloss.Of(normal, gloss), uvs[i] * tiling, color);
        }
    }

    public void Dispose()
    {
        vertices.Dispose();
        indices.Dispose();
    }

    /// <summary>Indices of the vertices that are added next. Reversing them all turns every triangle over.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddIndices(ReadOnlySpan<int> source, bool isMirrored)
    {
        var first = vertices.Count;
        var added = indices.Extend(source.Length);
        for (var i = 0; i < added.Length; i++)
        {
            added[i] = source[i] + first;
        }

        if (isMirrored)
        {
            added.Reverse();
        }
    }
}

/// <summary>A growing run of items outside the managed heap, which is freed at once when disposed.</summary>
internal unsafe struct NativeList<T> where T : unmanaged
{
    private T* items;
    private int capacity;

    public int Count { get; private set; }

    public readonly Span<T> Items => new(items, Count);

    public void Clear() => Count = 0;

    /// <summary>Makes room for exactly so many more, unless there is room already.</summary>
    public void Reserve(int more)
    {
        if (Count + more > capacity)
        {
            capacity = Count + more;
            items = (T*)NativeMemory.Realloc(items, (nuint)capacity * (nuint)sizeof(T));
        }
    }

    /// <summary>The items added, to be written.</summary>
    public Span<T> Extend(int count)
    {
        if (Count + count > capacity)
        {
            Reserve(Math.Max(count, capacity));
        }

        Count += count;
        return new(items + Count - count, count);
    }

    public void Dispose()
    {
        NativeMemory.Free(items);
        items = null;
        (capacity, Count) = (0, 0);
    }
}
