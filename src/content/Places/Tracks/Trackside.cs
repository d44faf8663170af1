using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Matches;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;

namespace Tarnwick.Content.Places.Tracks;

/// <summary>As the drivers see it.</summary>
internal enum Side
{
    Left = -1,
    Right = 1,
}

/// <summary>A stretch of road that turns one way.</summary>
internal readonly record struct Bend(float From, float To, Side Inside)
{
    public Side Outside => Inside == Side.Left ? Side.Right : Side.Left;
}

/// <summary>Finds places along a track. Distances are metres past the finish line, and "back" is metres behind the barrier.</summary>
internal static class Trackside
{
    /// <summary>The length of one piece of barrier.</summary>
    public const float Panel = 4;

    /// <summary>On the road, facing the cars that come.</summary>
    public static Spot Across(this TrackLine line, float distance, float offset = 0)
    {
        var point = line.At(distance, offset);
        return new Spot(point.Position, point.Yaw);
    }

    /// <summary>Behind the barrier, facing the road.</summary>
    public static Spot Beside(this TrackLine line, Side side, float distance, float back = 0) =>
        line.Across(distance, (int)side * ((line.Width / 2) + back)).Shifted(0, 0, (int)side * 90);

    /// <summary>A piece of the barrier's line, or of one behind it, in stretches of about <paramref name="step"/> metres.</summary>
    public static Boundary Edge(this TrackLine line, Side side, float from, float to, float back = 0, float step = Panel)
    {
        var points = Outlines.Steps(Math.Max(Maths.Round(to - from), 1), t => line.Beside(side, float.Lerp(from, to, t), back).Position);
        return new Boundary(side == Side.Left ? points : Outlines.Reversed(points), closed: false).Divided(step);
    }

    /// <summary>The barrier's line all round a track that does not cross itself.</summary>
    public static Boundary Ring(this TrackLine line, Side side, float back = 0, float step = Panel) =>
        new([.. line.Edge(side, 0, line.Length, back, step).Points.SkipLast(1)]);

    /// <summary>Spots behind the barrier, about so many metres apart and facing the road.</summary>
    public static IEnumerable<Spot> Row(this TrackLine line, Side side, float from, float to, float back, float spacing) =>
        line.Edge(side, from, to, back, spacing).Stretches.Select(stretch => stretch.Middle);

    /// <summary>In the order of a lap, which begins and ends on a straight.</summary>
    public static IEnumerable<Bend> Bends(this TrackLine line)
    {
        var (from, turn) = (0f, 0);
        foreach (var distance in line.Every(1))
        {
            if (MathF.Sign(line.At(distance).Curvature) is var next && next != turn)
            {
                if (turn != 0)
                {
                    yield return new Bend(from, distance, (Side)turn);
                }

                (from, turn) = (distance, next);
            }
        }
    }

    /// <summary>One closed line through open ones, with each gap between them turned into a curve.</summary>
    public static Boundary Joined(params Boundary[] runs) =>
        new([.. runs.SelectMany((run, i) => run.Points.Concat(Curve(run.Stretches[^1], runs[(i + 1) % runs.Length].Stretches[0])))]);

    /// <summary>The same line with each straight in one stretch.</summary>
    public static Boundary Straightened(this Boundary line) => new([.. line.Points.Where((_, i) => MathF.Abs(line.TurnAt(i)) > 0.05f)]);

    /// <summary>The points between two stretches that lie equally far from where their lines meet.</summary>
    private static Vector3[] Curve(Stretch before, Stretch after)
    {
        const float degreesPerStep = 15;
        var (turn, gap) = (MathF.Abs(Maths.AngleBetween(before.Middle.Yaw, after.Middle.Yaw)), Vector3.Distance(before.To, after.From));
        var corner = before.To + ((before.To - before.From).Direction() * gap / 2 / MathF.Cos(turn / 2 * Maths.ToRadians));
        return Outlines.Steps(
            Maths.Round(turn / degreesPerStep),
            t => Vector3.Lerp(Vector3.Lerp(before.To, corner, t), Vector3.Lerp(corner, after.From, t), t))[1..^1];
    }
}
