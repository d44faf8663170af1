using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.OpenWorld.Roads;
using Tarnwick.Platform;

namespace Tarnwick.Content.City;

/// <summary>
/// The measures of a town street and the lanes laid along it. Traffic keeps left: a lane runs <see cref="LaneOffset"/> to the left
/// of the centre line, and its object stands on its first node, where road searches measure from.
/// </summary>
internal static class Street
{
    /// <summary>Metres across the carriageway, and out to the back of the pavement on either side.</summary>
    public const float HalfWidth = 5, PavementEdge = 9;

    public const float LaneOffset = 2.5f;

    /// <summary>Metres from a junction's middle at which its lanes end and begin.</summary>
    public const float JunctionReach = 7;

    /// <summary>Half a chunk: where one chunk's lanes hand over to the next one's.</summary>
    public const float Edge = 50;

    /// <summary>Metres inside the edge at which a lane that comes in from the next chunk begins.</summary>
    private const float EntryInset = 0.5f;

    /// <summary>Metres between nodes on a straight run.</summary>
    private const float NodeSpacing = 10;

    /// <summary>The way out of the chunk through each of its four edges, in its own frame.</summary>
    public static Vector3 Arm(int quarter) => Rotations.Yaw(90 * quarter).Rotate(Vector3.UnitZ);

    /// <summary>Points every few metres from one point to another, both included.</summary>
    public static List<Vector3> Run(Vector3 from, Vector3 to)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / NodeSpacing));
        return [.. Enumerable.Range(0, steps + 1).Select(i => Vector3.Lerp(from, to, (float)i / steps))];
    }

    /// <summary>A quarter circle about a corner, from one angle to another in degrees, counted from +x toward +z.</summary>
    public static List<Vector3> Arc(Vector3 center, float radius, float fromDegrees, float toDegrees, int steps = 9) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => float.Lerp(fromDegrees, toDegrees, (float)i / steps) * Maths.ToRadians)
            .Select(angle => center + (radius * new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle))))];

    /// <summary>A lane along a centre line, given in the order of travel, kept to its left.</summary>
    public static Lane AddLane(
        Road road, string name, IReadOnlyList<Vector3> centreLine, Intersection? junction = null, float offset = LaneOffset)
    {
        var points = Offset(centreLine, offset);
        if (MathF.Max(MathF.Abs(points[0].X), MathF.Abs(points[0].Z)) > Edge - 0.01f)
        {
            // The lane that this one continues ends on the edge, and the search for it must find this one ahead, not a hair behind.
            points[0] += (points[1] - points[0]).Direction() * EntryInset;
        }
        var lane = road.CreateLane(name);
        lane.Transform.Position = points[0];
        lane.ConnectedIntersection = junction;
        for (var i = 0; i < points.Count; i++)
        {
            var ahead = i + 1 < points.Count ? points[i + 1] - points[i] : points[i] - points[i - 1];
            var node = lane.AddChild($"Node{i}");
            node.Transform.SetPose(points[i], Rotations.Look(ahead, Vector3.UnitY));
        }

        road.Lanes.Add(lane);
        return lane;
    }

    /// <summary>Each point moved to the left of the way travelled there.</summary>
    public static List<Vector3> Offset(IReadOnlyList<Vector3> line, float left)
    {
        var moved = new List<Vector3>(line.Count);
        for (var i = 0; i < line.Count; i++)
        {
            var along = (line[Math.Min(i + 1, line.Count - 1)] - line[Math.Max(i - 1, 0)]).Direction();
            moved.Add(line[i] + (new Vector3(-along.Z, 0, along.X) * left));
        }

        return moved;
    }

    /// <summary>A road with a lane each way from the chunk's edge to the junction, whose incoming lane ends at the junction.</summary>
    public static DoubleRoad AddArm(SceneObject roads, int quarter, Intersection junction)
    {
        var arm = Arm(quarter);
        var road = roads.AddChild($"Arm{quarter}").Add<DoubleRoad>();
        AddLane(road, "In", Run(arm * Edge, arm * JunctionReach), junction);
        AddLane(road, "Out", Run(arm * JunctionReach, arm * Edge));
        junction.ConnectingRoads.Add(road);
        return road;
    }

    /// <summary>A junction of the given arms, each a road of its own.</summary>
    public static void AddJunction(SceneObject roads, params int[] quarters)
    {
        var junction = roads.AddChild("Junction").Add<Intersection>();
        foreach (var quarter in quarters)
        {
            AddArm(roads, quarter, junction);
        }
    }

    /// <summary>One road with a lane each way along a centre line, from edge to edge.</summary>
    public static void AddThrough(SceneObject roads, IReadOnlyList<Vector3> centreLine)
    {
        var road = roads.AddChild("Road").Add<DoubleRoad>();
        AddLane(road, "Ahead", centreLine);
        AddLane(road, "Back", [.. centreLine.Reverse()]);
    }
}
