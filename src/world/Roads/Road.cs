using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.OpenWorld.Roads;

/// <summary>A street of one or more lanes; each kind of road says which of its lanes continues another.</summary>
public abstract class Road : Component
{
    [Authored] public List<Lane> Lanes = [];

    /// <summary>
    /// The nearest lane whose entry lies within <paramref name="maxAngle"/> degrees of the transform's heading and whose entry faces
    /// within as many degrees of it; none when no lane does.
    /// </summary>
    public Lane? GetClosestFacingLane(Transform transform, float maxAngle)
    {
        var (best, bestDistance) = ((Lane?)null, float.MaxValue);
        foreach (var lane in Lanes)
        {
            var entry = lane.GetEntryNode()!;
            var bearing = Bearing(transform, entry.Position);
            var turn = Rotations.Angle(entry.Rotation, transform.Rotation);
            var distance = Vector3.Distance(transform.Position, lane.Transform.Position);
            if (bearing <= maxAngle && turn <= maxAngle && distance < bestDistance)
            {
                (best, bestDistance) = (lane, distance);
            }
        }

        return best;
    }

    /// <summary>Only the distance counts.</summary>
    public Lane? GetClosestLane(Transform transform) => GetClosestFacingLane(transform, 180);

    /// <summary>The lane whose entry lies nearest to the exit of the given one.</summary>
    public Lane? FindClosestLane(Lane lane)
    {
        var exit = lane.GetExitNode()!.Position;
        var (best, bestDistance) = ((Lane?)null, float.MaxValue);
        foreach (var candidate in Lanes)
        {
            var distance = Vector3.Distance(exit, candidate.GetEntryNode()!.Position);
            if (distance < bestDistance)
            {
                (best, bestDistance) = (candidate, distance);
            }
        }

        return best;
    }

    /// <summary>The lane of this road that continues the given one.</summary>
    public abstract Lane? GetConnectingLane(Lane lane);

    /// <summary>While authoring: a new lane at the road's origin.</summary>
    public Lane CreateLane(string name)
    {
        var holder = AddChild(name);
        holder.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        holder.Transform.LocalScale = Vector3.One;
        return holder.Add<Lane>();
    }

    /// <summary>Degrees between the transform's forward direction and the way to the point; 0 when either has no length.</summary>
    internal static float Bearing(Transform transform, Vector3 point) => Vectors.Angle(transform.Forward, point - transform.Position);
}
