using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.Content.Toolbox;

public sealed partial class MeshBuilder
{
    public MeshBuilder Box(Vector3 center, Vector3 size)
    {
        var (x, y, z) = (Vector3.UnitX * size / 2, Vector3.UnitY * size / 2, Vector3.UnitZ * size / 2);
        Rectangle(center - z, x, y).Rectangle(center + z, -x, y);
        Rectangle(center + x, z, y).Rectangle(center - x, -z, y);
        return Rectangle(center + y, x, z).Rectangle(center - y, x, -z);
    }

    /// <summary>A box with every edge rounded in <paramref name="steps"/> facets; one step is a bevel.</summary>
    public MeshBuilder RoundedBox(Vector3 center, Vector3 size, float radius, int steps = 1)
    {
        var sections = new Vector3[2 * (steps + 1)][];
        for (var i = 0; i <= steps; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI / 2 * i / steps);
            var inset = radius * (1 - sin);
            var outline = Outlines.RoundedRectangle(size.X - (2 * inset), size.Y - (2 * inset), radius - inset, steps);
            var depth = (size.Z / 2) - (radius * (1 - cos));
            sections[i] = Array.ConvertAll(outline, point => center + new Vector3(point, -depth));
            sections[^(i + 1)] = Array.ConvertAll(outline, point => center + new Vector3(point, depth));
        }

        return Loft(sections);
    }

    /// <summary>A bar of rectangular section between two points.</summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, float width, float? height = null)
    {
        using var scope = At((from + to) / 2, Rotations.Look(to - from));
        return Box(Vector3.Zero, new Vector3(width, height ?? width, Vector3.Distance(from, to)));
    }

    /// <summary>A cylinder between two points; with an <paramref name="endRadius"/> it tapers, to a cone at 0.</summary>
    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, int sides = 12, float? endRadius = null, bool capped = true)
    {
        var frame = Rotations.Look(to - from);
        return Loft([Ring(to, frame, endRadius ?? radius, sides), Ring(from, frame, radius, sides)], capped);
    }

    public MeshBuilder Sphere(Vector3 center, float radius, int sides = 12) => Sphere(center, new Vector3(radius), sides);

    public MeshBuilder Sphere(Vector3 center, Vector3 radii, int sides = 12)
    {
        using var scope = At(center, scale: radii);
        return Lathe(Outlines.Steps(Math.Max(sides / 2, 2), t => new Vector2(float.SinPi(t), -float.CosPi(t))), sides);
    }

    /// <summary>
    /// Turns a profile of (radius, height) about the y axis. A profile that rises faces outward; start and end it at radius 0 to
    /// close the shape.
    /// </summary>
    public MeshBuilder Lathe(IReadOnlyList<Vector2> profile, int sides = 12)
    {
        var circle = Outlines.Circle(1, sides);
        return Sheet(
            [.. profile.Reverse().Select(at => Array.ConvertAll(circle, point => new Vector3(point.X * at.X, at.Y, point.Y * at.X)))],
            closed: true);
    }

    /// <summary>A pipe along a path. <see cref="Outlines.Rounded(IReadOnlyList{Vector3}, float, int)"/> gives the path bends.</summary>
    public MeshBuilder Tube(IReadOnlyList<Vector3> path, float radius, int sides = 6, bool capped = true)
    {
        var sections = new Vector3[path.Count][];
        var frame = Rotations.Look(path[1] - path[0]);
        for (var i = 0; i < path.Count; i++)
        {
            // Carrying the frame along keeps the pipe from twisting.
            frame = Rotations.Between(frame.Rotate(Vector3.UnitZ), Outlines.Tangent(path, i)) * frame;
            sections[i] = Ring(path[i], frame, radius, sides);
        }

        return Loft(sections, capped);
    }

    /// <summary>Draws an outline of (right, up) along a path, keeping it upright: a wall, a rail, a bank of earth.</summary>
    public MeshBuilder Sweep(IReadOnlyList<Vector2> outline, IReadOnlyList<Vector3> path, bool closed = false)
    {
        var sections = path.Select((point, i) => Section(outline, point, Rotations.Look(Outlines.Tangent(path, i, closed)))).ToList();
        return closed ? Loft([.. sections, sections[0]], capped: false) : Loft(sections);
    }

    /// <summary>Gives an outline in x and y a depth along z, half to either side.</summary>
    public MeshBuilder Extrude(IReadOnlyList<Vector2> outline, float depth) =>
        Sweep(outline, [new(0, 0, -depth / 2), new(0, 0, depth / 2)]);

    private static Vector3[] Ring(Vector3 center, Quaternion frame, float radius, int sides) =>
        Section(Outlines.Circle(radius, sides), center, frame);

    private static Vector3[] Section(IReadOnlyList<Vector2> outline, Vector3 center, Quaternion frame) =>
        [.. outline.Select(point => center + frame.Rotate(new Vector3(point, 0)))];
}
