using System.Collections.Generic;
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tarnwick.Platform.Physics;

/// <summary>
/// Keeps what slides along scenery from catching on its seams: the edges between triangles, and the hidden ends of blocks in a row.
/// </summary>
internal sealed class SeamFilter : INarrowPhaseFilter
{
    /// <summary>Metres. A face that another block covers at this distance is hidden.</summary>
    private const float WidestSeam = 0.03f;

    /// <summary>Metres a second. What rests on a face needs no check.</summary>
    private const float RestingSpeed = 0.1f;

    /// <summary>Shapes that the search for a cover may find at one point without growing its list: a pile of scenery holds a few.</summary>
    private const int NearbyRoom = 32;

    private readonly TriangleEdgeCollisionFilter triangleEdges = new();
    private readonly List<IDynamicTreeProxy> nearby = new(NearbyRoom);

    public bool Filter(
        RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration) =>
        shapeA is PlacedShape a && shapeB is PlacedShape b
            ? !IsHidden(a, pointA, normal, b) && !IsHidden(b, pointB, -normal, a)
            : triangleEdges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);

    private static bool IsFixed(RigidBodyShape shape) => shape.RigidBody.MotionType == MotionType.Static;

    private static bool Holds(PlacedShape block, JVector point) =>
        NarrowPhase.PointTest(block, JMatrix.CreateFromQuaternion(block.RigidBody.Orientation), block.RigidBody.Position, point);

    /// <summary>A floor goes on carrying a body whose corner has been pressed in under a wall.</summary>
    private static bool IsSquarelyOn(PlacedShape block, Vector3 point, Vector3 outward, Vector3 middle) =>
        Holds(block, middle - (outward * (Vector3.Dot(middle - point, outward) + WidestSeam)));

    private bool IsHidden(PlacedShape block, Vector3 point, Vector3 outward, RigidBodyShape mover)
    {
        if (!IsFixed(block) || Vector3.Dot(mover.RigidBody.Velocity, outward) > -RestingSpeed
            || IsSquarelyOn(block, point, outward, mover.RigidBody.Position))
        {
            return false;
        }

        // A slider meets a hidden face at its very rim, so look a little way in from there.
        var (place, attitude) = ((Vector3)block.RigidBody.Position, (Quaternion)block.RigidBody.Orientation);
        var inside = block.Within(Quaternion.Conjugate(attitude).Rotate(point - place), WidestSeam);
        JVector probe = place + attitude.Rotate(inside) + (outward * 2 * WidestSeam);
        Simulation.World.DynamicTree.Query(nearby, new JBoundingBox(probe, probe));
        var isCovered = false;
        foreach (var shape in nearby)
        {
            if (shape != block && shape is PlacedShape { Collider.IsTrigger: false } cover && IsFixed(cover)
                && PairFilter.LayersCollide(cover.Collider, Shapes.ColliderOf(mover)) && Holds(cover, probe))
            {
                isCovered = true;
                break;
            }
        }

        // Left filled, the search would hold the colliders it found, and all that they reach, after their scene has gone.
        nearby.Clear();
        return isCovered;
    }
}
