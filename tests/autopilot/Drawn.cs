using System;
using System.Numerics;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Testing;

/// <summary>What the running meshes draw where, other than the cars and their parts: for telling what a player can see from what only stops him.</summary>
public static class Drawn
{
    /// <summary>Metres from a point to the nearest surface that is drawn now, up to a metre.</summary>
    public static float DistanceTo(Vector3 point)
    {
        var nearest = 1f;
        foreach (var visual in Visual.Running)
        {
            if (visual is not MeshVisual { Enabled: true, ShownMesh: { } mesh } shown || !shown.Bounds.Grown(nearest).Contains(point)
                || IsCar(shown))
            {
                continue;
            }

            var (matrix, positions, indices) = (shown.Transform.Matrix, mesh.Positions, mesh.Indices);
            for (var i = 0; i < indices.Length; i += 3)
            {
                nearest = MathF.Min(nearest, Distance(point, Vector3.Transform(positions[indices[i]], matrix),
                    Vector3.Transform(positions[indices[i + 1]], matrix), Vector3.Transform(positions[indices[i + 2]], matrix)));
            }
        }

        return nearest;
    }

    /// <summary>Metres from a point to a triangle, by the region of the triangle's plane that the point falls in.</summary>
    private static float Distance(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac, ap) = (b - a, c - a, p - a);
        var (d1, d2) = (Vector3.Dot(ab, ap), Vector3.Dot(ac, ap));
        if (d1 <= 0 && d2 <= 0)
        {
            return Vector3.Distance(p, a);
        }

        var bp = p - b;
        var (d3, d4) = (Vector3.Dot(ab, bp), Vector3.Dot(ac, bp));
        if (d3 >= 0 && d4 <= d3)
        {
            return Vector3.Distance(p, b);
        }

        var cp = p - c;
        var (d5, d6) = (Vector3.Dot(ab, cp), Vector3.Dot(ac, cp));
        if (d6 >= 0 && d5 <= d6)
        {
            return Vector3.Distance(p, c);
        }

        var (va, vb, vc) = ((d3 * d6) - (d5 * d4), (d5 * d2) - (d1 * d6), (d1 * d4) - (d3 * d2));
        if (vc <= 0 && d1 >= 0 && d3 <= 0)
        {
            return Vector3.Distance(p, a + (ab * (d1 / (d1 - d3))));
        }

        if (vb <= 0 && d2 >= 0 && d6 <= 0)
        {
            return Vector3.Distance(p, a + (ac * (d2 / (d2 - d6))));
        }

        if (va <= 0 && d4 >= d3 && d5 >= d6)
        {
            return Vector3.Distance(p, b + ((c - b) * ((d4 - d3) / (d4 - d3 + d5 - d6))));
        }

        var sum = va + vb + vc;
        return sum > 0 ? Vector3.Distance(p, a + (ab * (vb / sum)) + (ac * (vc / sum))) : Vector3.Distance(p, a);
    }

    /// <summary>Whether a drawn surface crosses the straight way between two points.</summary>
    public static bool Crosses(Vector3 from, Vector3 to)
    {
        var span = Bounds.Of([from, to]);
        foreach (var visual in Visual.Running)
        {
            if (visual is not MeshVisual { Enabled: true, ShownMesh: { } mesh } shown || !Overlaps(shown.Bounds, span) || IsCar(shown))
            {
                continue;
            }

            var (matrix, positions, indices) = (shown.Transform.Matrix, mesh.Positions, mesh.Indices);
            for (var i = 0; i < indices.Length; i += 3)
            {
                if (Cuts(from, to, Vector3.Transform(positions[indices[i]], matrix), Vector3.Transform(positions[indices[i + 1]], matrix),
                    Vector3.Transform(positions[indices[i + 2]], matrix)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>A car, or a part that has come off one.</summary>
    private static bool IsCar(MeshVisual visual) => visual.Transform.Root is var root
        && (root.SceneObject.Get<DerbyCar>() is not null || root.SceneObject.Layer == Layers.Find("VehicleIgnore"));

    private static bool Overlaps(Bounds one, Bounds other) =>
        one.Min.X <= other.Max.X && other.Min.X <= one.Max.X && one.Min.Y <= other.Max.Y && other.Min.Y <= one.Max.Y
        && one.Min.Z <= other.Max.Z && other.Min.Z <= one.Max.Z;

    /// <summary>Whether the segment passes through the triangle, from either side.</summary>
    private static bool Cuts(Vector3 from, Vector3 to, Vector3 a, Vector3 b, Vector3 c)
    {
        var (way, ab, ac) = (to - from, b - a, c - a);
        var cross = Vector3.Cross(way, ac);
        var det = Vector3.Dot(ab, cross);
        if (MathF.Abs(det) < 1e-9f)
        {
            return false;
        }

        var ap = from - a;
        var u = Vector3.Dot(ap, cross) / det;
        var q = Vector3.Cross(ap, ab);
        var v = Vector3.Dot(way, q) / det;
        var t = Vector3.Dot(ac, q) / det;
        return u >= 0 && v >= 0 && u + v <= 1 && t > 0 && t < 1;
    }
}
