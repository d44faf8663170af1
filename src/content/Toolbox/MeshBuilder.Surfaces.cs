using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.Content.Toolbox;

public sealed partial class MeshBuilder
{
    private static readonly Vector2[] QuadUvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c) => Polygon(a, b, c);

    /// <summary>A flat face; the texture stands upright when the corners are top left, top right, bottom right, bottom left.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => Polygon(a, b, c, d);

    /// <summary>An upright rectangle that faces -z, so that it reads rightly to someone looking along +z.</summary>
    public MeshBuilder Panel(Vector3 center, float width, float height) => Rectangle(center, new(width / 2, 0, 0), new(0, height / 2, 0));

    /// <summary>A rectangle that faces up, with the top of the texture toward +z.</summary>
    public MeshBuilder Floor(Vector3 center, float width, float length) => Rectangle(center, new(width / 2, 0, 0), new(0, 0, length / 2));

    /// <summary>A flat face with any outline that does not cross itself.</summary>
    public MeshBuilder Polygon(params Vector3[] corners)
    {
        var normal = Unit(Outlines.Area(corners));
        var (first, mirrored) = (vertices.Count, IsMirrored);
        var uvs = corners.Length <= QuadUvs.Length ? QuadUvs : FittedUvs(corners, normal);
        for (var i = 0; i < corners.Length; i++)
        {
            vertices.Add(VertexAt(corners[i], normal, normal, uvs[i]));
        }

        foreach (var (a, b, c) in Outlines.Triangulate(corners, normal))
        {
            Join(first + a, first + b, first + c, mirrored);
        }

        return this;
    }

    /// <summary>A sheet of cells over (u, v), each 0..1. Seen from its front, u runs to the right and v down.</summary>
    public MeshBuilder Grid(int columns, int rows, Func<float, float, Vector3> pointAt) =>
        Sheet(Outlines.Steps(rows, v => Outlines.Steps(columns, u => pointAt(u, v))));

    /// <summary>
    /// Skins rows of equally many points. Seen from the front, a row runs to the right and the rows follow one another down.
    /// <paramref name="closed"/> joins each row's end to its start; <paramref name="keep"/> picks cells by row and column, and the
    /// cells it keeps are shaded as if the others were there.
    /// </summary>
    public MeshBuilder Sheet(IReadOnlyList<Vector3[]> rows, bool closed = false, Func<int, int, bool>? keep = null)
    {
        var (height, points) = (rows.Count - 1, rows[0].Length);
        var width = closed ? points : points - 1;
        var faces = new Vector3[height, width];
        for (var i = 0; i < faces.Length; i++)
        {
            var (row, column) = Math.DivRem(i, width);
            faces[row, column] = Unit(
                Vector3.Cross(Point(row + 1, column + 1) - Point(row, column), Point(row + 1, column) - Point(row, column + 1)));
        }

        var (threshold, mirrored) = (MathF.Cos(settings.SmoothAngle * Maths.ToRadians), IsMirrored);
        var latest = new int?[height + 1, width + 1];
        for (var i = 0; i < faces.Length; i++)
        {
            var (row, column) = Math.DivRem(i, width);
            if (faces[row, column] is var face && face != Vector3.Zero && keep?.Invoke(row, column) != false)
            {
                var (a, b) = (Corner(row, column, face), Corner(row, column + 1, face));
                var (c, d) = (Corner(row + 1, column + 1, face), Corner(row + 1, column, face));
                Join(a, b, c, mirrored);
                Join(a, c, d, mirrored);
            }
        }

        return this;

        Vector3 Point(int row, int column) => rows[row][column % points];

        int Corner(int row, int column, Vector3 face)
        {
            var normal = SmoothedNormal(faces, row, column, face, threshold, closed);
            var vertex = VertexAt(Point(row, column), normal, face, new Vector2((float)column / width, (float)row / height));
            if (latest[row, column] is not { } index || vertices[index] != vertex)
            {
                latest[row, column] = index = vertices.Count;
                vertices.Add(vertex);
            }

            return index;
        }
    }

    /// <summary>Skins closed sections of equally many points into a solid. It faces outward whichever way the sections run.</summary>
    public MeshBuilder Loft(IReadOnlyList<Vector3[]> sections, bool capped = true)
    {
        var winding = 0f;
        for (var i = 1; i < sections.Count; i++)
        {
            var advance = Outlines.Center(sections[i]) - Outlines.Center(sections[i - 1]);
            winding += Vector3.Dot(Outlines.Area(sections[i - 1]) + Outlines.Area(sections[i]), advance);
        }

        var rows = winding < 0 ? [.. sections.Select(Outlines.Reversed)] : sections;
        Sheet(rows, closed: true);
        return capped ? Polygon(Outlines.Reversed(rows[0])).Polygon(rows[^1]) : this;
    }

    /// <summary>
    /// A strip that faces up, along a path: a road, a kerb, a tyre mark. The texture runs across it once, and along it once every
    /// <paramref name="repeat"/> metres.
    /// </summary>
    public MeshBuilder Ribbon(IReadOnlyList<Vector3> path, float width, float repeat = 1, bool closed = false)
    {
        var (first, distance, mirrored) = (vertices.Count, 0f, IsMirrored);
        for (var i = 0; i < path.Count + (closed ? 1 : 0); i++)
        {
            var point = path[i % path.Count];
            var frame = Rotations.Look(Outlines.Tangent(path, i % path.Count, closed));
            var (right, up) = (frame.Rotate(Vector3.UnitX) * width / 2, frame.Rotate(Vector3.UnitY));
            distance += i > 0 ? Vector3.Distance(point, path[i - 1]) : 0;
            vertices.Add(VertexAt(point - right, up, up, new Vector2(0, -distance / repeat)));
            vertices.Add(VertexAt(point + right, up, up, new Vector2(1, -distance / repeat)));
        }

        for (var left = first; left < vertices.Count - 2; left += 2)
        {
            Join(left + 2, left + 3, left + 1, mirrored);
            Join(left + 2, left + 1, left, mirrored);
        }

        return this;
    }

    /// <summary>Averages those of the four cells around a point that lie within the smoothing angle of the given one.</summary>
    private static Vector3 SmoothedNormal(Vector3[,] faces, int row, int column, Vector3 face, float threshold, bool closed)
    {
        var (height, width) = (faces.GetLength(0), faces.GetLength(1));
        var sum = Vector3.Zero;
        for (var i = 0; i < 4; i++)
        {
            var (r, c) = (row - (i / 2), closed ? (column - (i % 2) + width) % width : column - (i % 2));
            if (r >= 0 && r < height && c >= 0 && c < width && Vector3.Dot(faces[r, c], face) >= threshold)
            {
                sum += faces[r, c];
            }
        }

        return Unit(sum) is var normal && normal != Vector3.Zero ? normal : face;
    }

    /// <summary>Stretches the texture over the rectangle around a face, as upright as the face allows.</summary>
    private static Vector2[] FittedUvs(Vector3[] corners, Vector3 normal)
    {
        var toPlane = Quaternion.Conjugate(Rotations.Look(-normal));
        var flat = Array.ConvertAll(corners, corner => toPlane.Rotate(corner) * new Vector3(1, -1, 0));
        var bounds = Bounds.Of(flat);
        return Array.ConvertAll(flat, point => (point - bounds.Min).XY() / Vector2.Max(bounds.Size.XY(), new Vector2(1e-6f)));
    }

    private MeshBuilder Rectangle(Vector3 center, Vector3 right, Vector3 up) =>
        Quad(center - right + up, center + right + up, center + right - up, center - right - up);
}
