using System;
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Testing;

/// <summary>
/// What a camera sees of a scene's fixed scenery, which is drawn but stops nothing: the surfaces of its still meshes above the
/// ground, looked up by where they lie on the ground.
/// </summary>
public sealed class Sightlines
{
    private const float Cell = 4;

    /// <summary>Metres above which a surface stands clear of the ground.</summary>
    private const float AboveGround = 0.05f;

    private readonly Dictionary<(int X, int Z), List<Face>> cells = [];
    private readonly List<Face> found = [];
    private int search;

    /// <summary>The still scenery of the scenes as they are now.</summary>
    public Sightlines()
    {
        foreach (var visual in Find.All<MeshVisual>())
        {
            if (!visual.IsStatic || visual.ShownMesh is not { } mesh)
            {
                continue;
            }

            var (matrix, isSolid) = (visual.Transform.Matrix, visual.Material?.Blending is null or Blending.Opaque);
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                var face = new Face(
                    Vector3.Transform(mesh.Positions[mesh.Indices[i]], matrix),
                    Vector3.Transform(mesh.Positions[mesh.Indices[i + 1]], matrix),
                    Vector3.Transform(mesh.Positions[mesh.Indices[i + 2]], matrix),
                    isSolid);
                if (MathF.Max(face.A.Y, MathF.Max(face.B.Y, face.C.Y)) > AboveGround)
                {
                    Enter(face);
                }
            }
        }
    }

    /// <summary>Whether a wall of the mask or a drawn surface lies between the points: seen from the first, the second is walled off.</summary>
    public bool IsCutOff(Vector3 from, Vector3 to, int walls) =>
        Casts.Ray(new Ray(from, (to - from).Direction()), out _, Vector3.Distance(from, to), walls, triggers: false)
        || Nearest(from, to, solidOnly: false) < 1;

    /// <summary>The share of the way from one point to the other at which it first meets a drawn surface; above 1 when it meets none.</summary>
    /// <param name="solidOnly">Leaves out the pictures with holes, such as the crowds, which the eye sees between.</param>
    /// <param name="leastArea">Leaves out smaller faces, such as those of poles and rails.</param>
    public float Nearest(Vector3 from, Vector3 to, bool solidOnly, float leastArea = 0)
    {
        var nearest = float.PositiveInfinity;
        foreach (var face in Along(from, to))
        {
            if ((face.IsSolid || !solidOnly) && face.Area >= leastArea && face.Crossing(from, to) is var share && share < nearest)
            {
                nearest = share;
            }
        }

        return nearest;
    }

    private static (int, int) CellOf(Vector3 point) => ((int)MathF.Floor(point.X / Cell), (int)MathF.Floor(point.Z / Cell));

    private void Enter(Face face)
    {
        var (low, high) = (Vector3.Min(face.A, Vector3.Min(face.B, face.C)), Vector3.Max(face.A, Vector3.Max(face.B, face.C)));
        var ((x0, z0), (x1, z1)) = (CellOf(low), CellOf(high));
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                if (!cells.TryGetValue((x, z), out var list))
                {
                    cells[(x, z)] = list = [];
                }

                list.Add(face);
            }
        }
    }

    /// <summary>The faces in the cells that the segment's box covers, each once.</summary>
    private List<Face> Along(Vector3 from, Vector3 to)
    {
        found.Clear();
        var ((x0, z0), (x1, z1)) = (CellOf(Vector3.Min(from, to)), CellOf(Vector3.Max(from, to)));
        search++;
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                foreach (var face in cells.GetValueOrDefault((x, z)) ?? [])
                {
                    if (face.Search != search)
                    {
                        face.Search = search;
                        found.Add(face);
                    }
                }
            }
        }

        return found;
    }

    private sealed class Face(Vector3 a, Vector3 b, Vector3 c, bool isSolid)
    {
        public Vector3 A { get; } = a;

        public Vector3 B { get; } = b;

        public Vector3 C { get; } = c;

        public bool IsSolid { get; } = isSolid;

        /// <summary>The last search that found it.</summary>
        public int Search { get; set; }

        public float Area { get; } = Vector3.Cross(b - a, c - a).Length() / 2;

        /// <summary>The share of the way from one point to the other at which the segment passes through the face, or infinity.</summary>
        public float Crossing(Vector3 from, Vector3 to)
        {
            var (way, edge1, edge2) = (to - from, B - A, C - A);
            var p = Vector3.Cross(way, edge2);
            var determinant = Vector3.Dot(edge1, p);
            if (MathF.Abs(determinant) < 1e-9f)
            {
                return float.PositiveInfinity;
            }

            var offset = from - A;
            var u = Vector3.Dot(offset, p) / determinant;
            var q = Vector3.Cross(offset, edge1);
            var v = Vector3.Dot(way, q) / determinant;
            var share = Vector3.Dot(edge2, q) / determinant;
            return u is >= 0 and <= 1 && v >= 0 && u + v <= 1 && share is > 0 and < 1 ? share : float.PositiveInfinity;
        }
    }
}
