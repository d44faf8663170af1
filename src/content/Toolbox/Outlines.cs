using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.Content.Toolbox;

/// <summary>Outlines and paths for the <see cref="MeshBuilder"/>.</summary>
public static class Outlines
{
    /// <summary>Samples a function at both ends of 0..1 and evenly between: one value more than there are steps.</summary>
    public static T[] Steps<T>(int steps, Func<float, T> valueAt) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => valueAt((float)i / steps))];

    /// <summary>Anticlockwise from +x.</summary>
    public static Vector2[] Circle(float radius, int sides) => Arc(Vector2.Zero, radius, 0, 360, sides)[..^1];

    /// <summary>Angles are degrees, anticlockwise from +x.</summary>
    public static Vector2[] Arc(Vector2 center, float radius, float from, float to, int steps) => Steps(steps, t =>
    {
        var (sin, cos) = float.SinCosPi(float.Lerp(from, to, t) / 180);
        return center + (new Vector2(cos, sin) * radius);
    });

    public static Vector2[] RoundedRectangle(float width, float height, float radius, int steps = 2)
    {
        var (x, y) = ((width / 2) - radius, (height / 2) - radius);
        Vector2[] centers = [new(x, y), new(-x, y), new(-x, -y), new(x, -y)];
        return [.. centers.SelectMany((center, i) => Arc(center, radius, i * 90, (i + 1) * 90, steps))];
    }

    /// <summary>Turns each corner of a path into a bend that begins <paramref name="reach"/> before it.</summary>
    public static Vector3[] Rounded(IReadOnlyList<Vector3> path, float reach, int steps = 2)
    {
        List<Vector3> points = [path[0]];
        for (var i = 1; i < path.Count - 1; i++)
        {
            var corner = path[i];
            var start = corner + ((path[i - 1] - corner) * 0.49f).Limited(reach);
            var end = corner + ((path[i + 1] - corner) * 0.49f).Limited(reach);
            points.AddRange(Steps(steps, t => Vector3.Lerp(Vector3.Lerp(start, corner, t), Vector3.Lerp(corner, end, t), t)));
        }

        return [.. points, path[^1]];
    }

    /// <summary>The direction of a path at one of its points: halfway between the way in and the way out.</summary>
    public static Vector3 Tangent(IReadOnlyList<Vector3> path, int index, bool closed = false)
    {
        return ((path[index] - At(index - 1)).Direction() + (At(index + 1) - path[index]).Direction()).Direction();

        Vector3 At(int i) => path[closed ? (i + path.Count) % path.Count : Math.Clamp(i, 0, path.Count - 1)];
    }

    public static Vector3[] Reversed(Vector3[] points) => [.. Enumerable.Reverse(points)];

    internal static Vector3 Center(Vector3[] points) => points.Aggregate(Vector3.Add) / points.Length;

    /// <summary>Points out of the outline's front, and is as long as twice its area.</summary>
    internal static Vector3 Area(Vector3[] corners)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
        {
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        }

        return sum;
    }

    /// <summary>Cuts off, one after another, corners that bulge outward and cover no other.</summary>
    internal static IEnumerable<(int A, int B, int C)> Triangulate(Vector3[] corners, Vector3 normal)
    {
        var left = Enumerable.Range(0, corners.Length).ToList();
        while (left.Count > 2)
        {
            var ear = 0;
            while (ear < left.Count - 1 && !IsEar(Triangle(ear)))
            {
                ear++;
            }

            yield return Triangle(ear);
            left.RemoveAt((ear + 1) % left.Count);
        }

        (int, int, int) Triangle(int start) => (left[start], left[(start + 1) % left.Count], left[(start + 2) % left.Count]);

        float Turn(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(Vector3.Cross(b - a, c - a), normal);

        bool IsEar((int A, int B, int C) triangle)
        {
            var (a, b, c) = (corners[triangle.A], corners[triangle.B], corners[triangle.C]);
            return a == b || b == c || (Turn(a, b, c) > 0 && !left.Exists(i => corners[i] is var p && p != a && p != b && p != c
                && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0));
        }
    }
}
