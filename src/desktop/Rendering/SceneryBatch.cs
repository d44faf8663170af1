using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Desktop.Gpu;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Static meshes of one look, merged. The triangles are sorted into compact sections, and only sections in view are drawn.
/// </summary>
internal sealed class SceneryBatch(SceneryKey key) : IDisposable
{
    private const int SectionTriangles = 700;

    /// <summary>So few hidden indices between two visible sections cost less than a further draw.</summary>
    private const int BridgedIndices = 600;

    private readonly GpuGeometry<Vertex> buffer = Vertex.NewBuffer(isStreamed: false);
    private readonly List<(Bounds Bounds, int FirstIndex, int End)> sections = [];

    public SceneryKey Key { get; } = key;

    public HashSet<MeshVisual> Members { get; } = [];

    public bool IsStale { get; set; }

    public Bounds Bounds { get; private set; }

    /// <summary>Those of the last merge.</summary>
    public int VertexCount { get; private set; }

    public void Merge(Geometry scratch)
    {
        IsStale = false;
        scratch.Clear();
        // The largest go last, so that the pixels of what lies under others, such as the plain under an arena's floor, are seldom
        // shaded only to be covered.
        MeshVisual[] ordered = [.. Members];
        Array.Sort(ordered, static (a, b) => a.Bounds.Size.LengthSquared().CompareTo(b.Bounds.Size.LengthSquared()));
        var meshes = ordered.Select(member => member.ShownMesh).OfType<Mesh>().ToArray();
        scratch.Reserve(meshes.Sum(mesh => mesh.Positions.Length), meshes.Sum(mesh => mesh.Indices.Length));
        foreach (var member in ordered)
        {
            scratch.Add(member);
        }

        sections.Clear();
        Divide(scratch, 0, scratch.Indices.Length, new int[scratch.Indices.Length]);
        Bounds = sections[0].Bounds;
        sections.ForEach(section => Bounds = Bounds.Including(section.Bounds));
        buffer.Fill(scratch.Vertices, scratch.Indices);
        VertexCount = scratch.Vertices.Length;
    }

    /// <summary>Draws with the look that is in use.</summary>
    public void Draw(in View view)
    {
        buffer.Bind();
        var (start, end) = (0, 0);
        foreach (var section in sections)
        {
            if (!view.Sees(section.Bounds))
            {
                continue;
            }

            if (start == end || section.FirstIndex - end > BridgedIndices)
            {
                DrawRange(start, end);
                start = section.FirstIndex;
            }

            end = section.End;
        }

        DrawRange(start, end);
    }

    public void Dispose() => buffer.Dispose();

    private static void DrawRange(int start, int end)
    {
        if (end > start)
        {
            Gl.DrawTriangles(start, end - start);
        }
    }

    private static Bounds BoundsOf(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var index in indices)
        {
            (min, max) = (Vector3.MinNative(min, vertices[index].Position), Vector3.MaxNative(max, vertices[index].Position));
        }

        return new Bounds(min, max);
    }

    /// <summary>Moves the triangles of the box's lower half to the front, keeping their order, and returns their index count.</summary>
    private static int Partition(ReadOnlySpan<Vertex> vertices, Span<int> indices, Bounds bounds, Span<int> spare)
    {
        var size = bounds.Size;
        var axis = size.X >= MathF.Max(size.Y, size.Z) ? 0 : size.Z >= size.Y ? 2 : 1;
        var (middle, lower, upper) = (bounds.Center[axis], 0, 0);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            var isLower = vertices[a].Position[axis] < middle;
            var side = isLower ? indices[lower..] : spare[upper..];
            (side[0], side[1], side[2]) = (a, b, c);
            (lower, upper) = isLower ? (lower + 3, upper) : (lower, upper + 3);
        }

        spare[..upper].CopyTo(indices[lower..]);
        return lower;
    }

    private void Divide(Geometry geometry, int start, int end, int[] spare)
    {
        var indices = geometry.Indices[start..end];
        var bounds = BoundsOf(geometry.Vertices, indices);
        if (indices.Length <= SectionTriangles * 3)
        {
            sections.Add((bounds, start, end));
            return;
        }

        var lower = Partition(geometry.Vertices, indices, bounds, spare);
        var split = start + (lower > 0 && lower < indices.Length ? lower : indices.Length / 6 * 3);
        Divide(geometry, start, split, spare);
        Divide(geometry, split, end, spare);
    }
}
