using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tarnwick.Desktop.Gpu;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Desktop.Rendering;

/// <summary>A vertex in the world's space. The normal, of any length, has the gloss in its w.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct Vertex(Vector3 Position, Vector4 Normal, Vector2 Uv, Vector4 Color)
{
    public static GpuGeometry<Vertex> NewBuffer(bool isStreamed) => new([new(3), new(4), new(2), new(4)], isStreamed);
}

/// <summary>Triangles gathered in the world's space, so that many objects make one draw.</summary>
internal sealed class Geometry
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public Span<int> Indices => CollectionsMarshal.AsSpan(indices);

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    public void Add(in QuadCorner a, in QuadCorner b, in QuadCorner c, in QuadCorner d)
    {
        AddIndices([0, 1, 2, 0, 2, 3], isMirrored: false);
        vertices.AddRange(Convert(a), Convert(b), Convert(c), Convert(d));

        static Vertex Convert(in QuadCorner corner) => new(corner.Position, Vector4.Zero, corner.Uv, corner.Color.ToVector());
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
        var (positions, normals, uvs) = (mesh.Positions, mesh.Normals, mesh.Uvs);
        var colors = MemoryMarshal.Cast<Platform.Color, Vector4>(mesh.Colors);
        var added = Extend(vertices, positions.Length);
        for (var i = 0; i < added.Length; i++)
        {
            var normal = (normalX * normals[i].X) + (normalY * normals[i].Y) + (normalZ * normals[i].Z);
            added[i] = new Vertex(Vector3.Transform(positions[i], matrix), new Vector4(normal, gloss), uvs[i] * tiling, colors[i] * tint);
        }
    }

    private static Span<T> Extend<T>(List<T> list, int count)
    {
        CollectionsMarshal.SetCount(list, list.Count + count);
        return CollectionsMarshal.AsSpan(list)[^count..];
    }

    /// <summary>Indices of the vertices that are added next. Reversing them all turns every triangle over.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddIndices(ReadOnlySpan<int> source, bool isMirrored)
    {
        var first = vertices.Count;
        var added = Extend(indices, source.Length);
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
