using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.Content.Matches;

/// <summary>A corner of the polygon that a track follows, rounded with that radius.</summary>
public readonly record struct TrackCorner(float X, float Z, float Radius)
{
    public Vector3 Position => new(X, 0, Z);
}

/// <summary>A place on a track, and the way that the cars drive there.</summary>
/// <param name="Yaw">Degrees.</param>
/// <param name="Curvature">One over the bend's radius, positive to the right; 0 on a straight.</param>
public readonly record struct TrackPoint(Vector3 Position, float Yaw, float Curvature)
{
    public Vector3 Forward => Rotations.Yaw(Yaw).Rotate(Vector3.UnitZ);

    public Vector3 Right => Rotations.Yaw(Yaw).Rotate(Vector3.UnitX);
}

/// <summary>
/// The closed, level centre line of a race track. Its scenery, checkpoints, grid and race line are all measured along it.
/// </summary>
public sealed class TrackLine
{
    private readonly List<(TrackPoint Start, float Length)> pieces = [];
    private readonly float finish;

    /// <param name="width">Metres between the barriers.</param>
    /// <param name="finish">Metres from the start of the straight that leads to the first corner to the finish line.</param>
    public TrackLine(float width, float finish, params TrackCorner[] corners)
    {
        (Width, this.finish) = (width, finish);
        var bends = corners.Select((_, i) => Bend(corners, i)).ToArray();
        for (var i = 0; i < bends.Length; i++)
        {
            var before = bends[(i + bends.Length - 1) % bends.Length];
            var start = Advance(before.Start, before.Length) with { Curvature = 0 };
            pieces.Add((start, Vector3.Distance(start.Position, bends[i].Start.Position)));
            pieces.Add(bends[i]);
        }

        Length = pieces.Sum(piece => piece.Length);
    }

    public float Width { get; }

    /// <summary>Metres between one place on the grid and the next.</summary>
    public float GridSpacing { get; init; } = 10;

    /// <summary>Metres to either side of the middle at which the places stand by turns; 0 lines them up in single file.</summary>
    public float GridStagger { get; init; }

    /// <summary>
    /// How far toward the racing line of the road's paint the bots' race line lies, from the middle: 1 follows the paint, wide on the
    /// way into and out of a bend and tight within; less keeps them further off the inner barrier, for a bot cuts a little inside the
    /// line it follows.
    /// </summary>
    public float RaceLineShare { get; init; } = 0.5f;

    /// <summary>
    /// Metres toward the outside of a bend by which the bots' race line stands off that line through a bend of
    /// <see cref="LeanRadius"/>, and in proportion to the curvature in others: a bot that drives from node to node cuts inside the
    /// line that its nodes follow, the more so the tighter the bend.
    /// </summary>
    public float BendLean { get; init; }

    /// <summary>Metres: the radius of a bend through which the race line stands off by the whole <see cref="BendLean"/>.</summary>
    public const float LeanRadius = 40;

    public float Length { get; }

    /// <param name="distance">Metres past the finish line; it wraps, so a negative one lies before the line.</param>
    /// <param name="offset">Metres to the right of the centre.</param>
    public TrackPoint At(float distance, float offset = 0)
    {
        var (rest, index) = (Maths.Wrap(distance + finish, Length), 0);
        while (index < pieces.Count - 1 && rest > pieces[index].Length)
        {
            rest -= pieces[index++].Length;
        }

        var point = Advance(pieces[index].Start, rest);
        return point with { Position = point.Position + (point.Right * offset) };
    }

    /// <summary>Evenly spaced distances round the lap, about that far apart, the first on the finish line.</summary>
    public IEnumerable<float> Every(float spacing)
    {
        var count = Math.Max(Maths.Round(Length / spacing), 1);
        return Enumerable.Range(0, count).Select(i => i * Length / count);
    }

    private static (TrackPoint Start, float Length) Bend(TrackCorner[] corners, int index)
    {
        var corner = corners[index];
        var arriving = (corner.Position - corners[(index + corners.Length - 1) % corners.Length].Position).Direction();
        var turn = Vectors.SignedAngle(arriving, corners[(index + 1) % corners.Length].Position - corner.Position, Vector3.UnitY);
        var radians = MathF.Abs(turn) * Maths.ToRadians;
        var start = corner.Position - (arriving * corner.Radius * MathF.Tan(radians / 2));
        var yaw = MathF.Atan2(arriving.X, arriving.Z) * Maths.ToDegrees;
        return (new TrackPoint(start, yaw, Maths.Sign(turn) / corner.Radius), corner.Radius * radians);
    }

    private static TrackPoint Advance(TrackPoint start, float distance)
    {
        var end = start with { Yaw = start.Yaw + (start.Curvature * distance * Maths.ToDegrees) };
        var travel = start.Curvature == 0 ? start.Forward * distance : (start.Right - end.Right) / start.Curvature;
        return end with { Position = start.Position + travel };
    }
}
