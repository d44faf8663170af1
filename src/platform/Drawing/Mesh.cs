using System.Collections.Generic;
using System.Numerics;

namespace Tarnwick.Platform.Drawing;

/// <summary>
/// Triangles with one normal, texture coordinate and colour per vertex. The cross product (b - a) × (c - a) points out of a
/// triangle's front. Texture coordinates start at the picture's top left.
/// </summary>
/// <param name="colors">Packed as <see cref="Color.Pack()"/> packs them, a quarter of the memory of four floats.</param>
public sealed class Mesh(Vector3[] positions, Vector3[] normals, Vector2[] uvs, uint[] colors, int[] indices) : Asset
{
    /// <summary>Write only to an <see cref="EditableCopy"/>, and call <see cref="MarkChanged"/> afterwards.</summary>
    public Vector3[] Positions { get; } = positions;

    /// <inheritdoc cref="Positions"/>
    public Vector3[] Normals { get; } = normals;

    public Vector2[] Uvs { get; } = uvs;

    /// <summary>Packed as <see cref="Color.Pack()"/> packs them; <see cref="Color.Unpack"/> reads one.</summary>
    public uint[] Colors { get; } = colors;

    public int[] Indices { get; } = indices;

    /// <summary>Shown by a <see cref="BlendedMeshVisual"/>.</summary>
    public List<BlendShape> BlendShapes { get; init; } = [];

    public Bounds Bounds { get; private set; } = Bounds.Of(positions);

    /// <summary>Counts the changes to positions and normals.</summary>
    public int Revision { get; private set; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>A mesh with positions and normals of its own; the rest is shared.</summary>
    public Mesh EditableCopy() => new([.. Positions], [.. Normals], Uvs, Colors, Indices) { BlendShapes = BlendShapes };

    public void MarkChanged()
    {
        Bounds = Bounds.Of(Positions);
        Revision++;
    }

    /// <summary>Gives each vertex the area-weighted normal of the triangles that share it.</summary>
    public void RebuildNormals()
    {
        System.Array.Clear(Normals);
        for (var i = 0; i < Indices.Length; i += 3)
        {
            var (a, b, c) = (Indices[i], Indices[i + 1], Indices[i + 2]);
            var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            Normals[a] += face;
            Normals[b] += face;
            Normals[c] += face;
        }

        foreach (ref var normal in System.MemoryExtensions.AsSpan(Normals))
        {
            normal = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY;
        }

        Revision++;
    }
}
