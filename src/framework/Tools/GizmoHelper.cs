/*
 * Builds each shape from flat quads added to the sink. DrawCube is the base: a line is a thin
 * cube, an arrow is a line with a cube at its tip, and a wire cube is a set of lines. The sphere
 * adds its own quads. Line widths and the arrow head are fixed sizes that do not scale with the
 * shape.
 */
using System;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace BrontalEngine.Tools;

/// <summary>Boxes, balls and arrows for debug views, drawn into the sink of a <see cref="QuadVisual"/>.</summary>
public static class GizmoHelper
{
    private const float WireWidth = 0.02f;
    private const float ShaftWidth = 0.05f;
    private const float HeadSize = 0.2f;
    private const int FacetDegrees = 30;

    public static void DrawCube(this IQuadSink sink, Vector3 center, Vector3 size, Quaternion rotation, Color color)
    {
        sink.Use(null);
        // Each axis contributes two opposite faces, one at the corner and one a full edge further
        // along, which makes six in three passes.
        for (var axis = 0; axis < 3; axis++)
        {
            var (along, right, up) = Edges(axis, size, rotation);
            var corner = center - ((along + right + up) / 2);
            sink.Add(corner, right, up, Rect.Unit, color);
            sink.Add(corner + along, right, up, Rect.Unit, color);
        }
    }

    public static void DrawWireCube(this IQuadSink sink, Vector3 center, Vector3 size, Quaternion rotation, Color color)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            var (along, right, up) = Edges(axis, size, rotation);
            var corner = center - ((along + right + up) / 2);
            // Four parallel edges start from the corners of one face, so three axes give twelve
            // lines. Each is a cube of six quads, 72 in all.
            foreach (var start in (ReadOnlySpan<Vector3>)[corner, corner + right, corner + up, corner + right + up])
            {
                sink.DrawLine(start, start + along, color);
            }
        }
    }

    public static void DrawBorderedCube(this IQuadSink sink, Vector3 center, Vector3 size, Quaternion rotation, Color color)
    {
        sink.DrawCube(center, size, rotation, color);
        sink.DrawWireCube(center, size, rotation, color);
    }

    /// <summary>A ball of flat facets.</summary>
    public static void DrawSphere(this IQuadSink sink, Vector3 center, float radius, Color color)
    {
        sink.Use(null);
        // The arc that one facet spans: 30 degrees is about 0.52 radians, so a ball of radius 2
        // has facets about 1.05 high.
        var side = radius * FacetDegrees * Maths.ToRadians;
        // Rows are centred half a facet away from the poles, from -75 to 75 degrees: six rows of
        // twelve facets.
        for (var pitch = -90 + (FacetDegrees / 2); pitch < 90; pitch += FacetDegrees)
        {
            for (var yaw = 0; yaw < 360; yaw += FacetDegrees)
            {
                var facing = Rotations.Euler(pitch, yaw, 0);
                // The width shrinks with the cosine of the pitch, as circles of latitude do; at 75
                // degrees it is about a quarter of that at the equator.
                var (right, up) =
                    (facing.Rotate(Vector3.UnitX) * side * MathF.Cos(pitch * Maths.ToRadians), facing.Rotate(Vector3.UnitY) * side);
                sink.Add(center + (facing.Rotate(Vector3.UnitZ) * radius) - ((right + up) / 2), right, up, Rect.Unit, color);
            }
        }
    }

    /// <summary>
    /// The length goes into Z, the axis that the rotation turns towards the target.
    /// </summary>
    public static void DrawLine(this IQuadSink sink, Vector3 from, Vector3 to, Color color, float width = WireWidth) =>
        sink.DrawCube((from + to) / 2, new Vector3(width, width, Vector3.Distance(from, to)), Rotations.Look(to - from), color);

    /// <summary>
    /// The head is centred on the end point, so it reaches 0.1 beyond it.
    /// </summary>
    public static void DrawArrow(this IQuadSink sink, Vector3 from, Vector3 to, Color color)
    {
        sink.DrawLine(from, to, color, ShaftWidth);
        sink.DrawCube(to, new Vector3(HeadSize), Rotations.Look(to - from), color);
    }

    /// <summary>A box's three edges in the world, starting with the one along an axis.</summary>
    private static (Vector3, Vector3, Vector3) Edges(int axis, Vector3 size, Quaternion rotation)
    {
        // The other two edges follow in cyclic order: axis 1 gives Y, Z, X.
        return (Edge(axis), Edge((axis + 1) % 3), Edge((axis + 2) % 3));

        Vector3 Edge(int index) => rotation.Rotate(Vector3.Zero.WithElement(index, size[index]));
    }
}
