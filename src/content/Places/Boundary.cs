using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;

namespace Tarnwick.Content.Places;

/// <summary>A place on the ground. What stands there faces its own -z, so the yaw is the way that its viewer looks.</summary>
public readonly record struct Spot(Vector3 Position, float Yaw = 0)
{
    public Vector3 this[float x, float y, float z] => Position + Rotations.Yaw(Yaw).Rotate(new Vector3(x, y, z));

    /// <summary>So far from the origin on a compass bearing, facing the origin.</summary>
    public static Spot Polar(float bearing, float distance) => new(Rotations.Yaw(bearing).Rotate(Vector3.UnitZ * distance), bearing);

    /// <summary>Moved to the viewer's right and away from the viewer.</summary>
    public Spot Shifted(float right, float back, float turn = 0) => new(this[right, 0, back], Yaw + turn);
}

/// <summary>A straight piece of a boundary. Its middle faces the cars, with +x along the piece.</summary>
public readonly record struct Stretch(Vector3 From, Vector3 To, int Index)
{
    public float Length => Vector3.Distance(From, To);

    public Spot Middle => new((From + To) / 2, (MathF.Atan2(To.X - From.X, To.Z - From.Z) * Maths.ToDegrees) - 90);
}

/// <summary>A line on the ground that has the cars on its right and the outside on its left: around an arena it runs clockwise.</summary>
public sealed class Boundary(IReadOnlyList<Vector3> points, bool closed = true)
{
    public IReadOnlyList<Vector3> Points { get; } = points;

    public bool IsClosed { get; } = closed;

    public IReadOnlyList<Stretch> Stretches { get; } =
        [.. Enumerable.Range(0, points.Count - (closed ? 0 : 1)).Select(i => new Stretch(points[i], points[(i + 1) % points.Count], i))];

    public float Length => Stretches.Sum(stretch => stretch.Length);

    /// <summary>It starts due north, so a share of its length is that share of the compass.</summary>
    public static Boundary Circle(float radius, int sides = 64) =>
        new([.. Enumerable.Range(0, sides).Select(i => Spot.Polar(360f * i / sides, radius).Position)]);

    /// <summary>It starts in the middle of its north side.</summary>
    public static Boundary Rectangle(float width, float length, float cornerRadius, int cornerSteps = 8)
    {
        var corners = Outlines.RoundedRectangle(length, width, cornerRadius, cornerSteps).Select(point => new Vector3(point.Y, 0, point.X));
        return new([new Vector3(0, 0, length / 2), .. corners]);
    }

    /// <summary>The spot at a share of the length, facing the cars. A closed boundary goes round and round.</summary>
    public Spot At(float share)
    {
        var left = (IsClosed ? Maths.Wrap(share, 1) : share) * Length;
        var index = 0;
        while (index < Stretches.Count - 1 && left > Stretches[index].Length)
        {
            left -= Stretches[index++].Length;
        }

        var stretch = Stretches[index];
        return stretch.Middle with { Position = Vectors.Mix(stretch.From, stretch.To, left / stretch.Length) };
    }

    /// <summary>A parallel line so many metres farther from the cars.</summary>
    public Boundary Outset(float metres) => new([.. Points.Select((point, i) => point + (Outward(i) * metres))], IsClosed);

    /// <summary>The open piece between two shares of the length, in stretches of about <paramref name="step"/> metres.</summary>
    public Boundary Part(float from, float to, float step = 4) =>
        new(
            Outlines.Steps(Math.Max(Maths.Round((to - from) * Length / step), 1), t => At(float.Lerp(from, to, t)).Position),
            closed: false);

    /// <summary>The same line in equal stretches of about <paramref name="step"/> metres.</summary>
    public Boundary Divided(float step) => Part(0, 1, step) is var line && IsClosed ? new([.. line.Points.SkipLast(1)]) : line;

    /// <summary>The same line with the cars on its other side.</summary>
    public Boundary Reversed() => new([.. Points.Reverse()], IsClosed);

    /// <summary>Degrees by which the line turns toward the cars at one of its points; 0 at an open end.</summary>
    public float TurnAt(int index) => IsClosed || (index > 0 && index < Stretches.Count)
        ? Maths.AngleBetween(
            Stretches[(index + Stretches.Count - 1) % Stretches.Count].Middle.Yaw, Stretches[index % Stretches.Count].Middle.Yaw)
        : 0;

    /// <summary>Whether a point lies within a closed, convex outline, seen from above.</summary>
    public bool Encloses(Vector3 point)
    {
        var (left, right) = (false, false);
        foreach (var stretch in Stretches)
        {
            var turn = ((stretch.To.X - stretch.From.X) * (point.Z - stretch.From.Z)) - ((stretch.To.Z - stretch.From.Z) * (point.X - stretch.From.X));
            (left, right) = (left || turn > 0, right || turn < 0);
        }

        return IsClosed && !(left && right);
    }

    /// <summary>The level unit vector that leads away from the cars at one of the points.</summary>
    public Vector3 Outward(int index) => Vector3.Cross(Outlines.Tangent(Points, index, IsClosed), Vector3.UnitY).Direction();
}
