/*
 * Rebuilds, after each solver step, the set of volume and visitor pairs that overlap, and
 * announces those missing from the previous step's set. Enter and Leave maintain the volumes to
 * search. EndStep takes candidates from the broad phase, tests them exactly and posts notices,
 * which Simulation delivers afterwards.
 */
using System.Collections.Generic;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Tarnwick.Platform.Physics;

/// <summary>Finds the colliders that have entered a trigger volume since the last step. One of the two must belong to a body.</summary>
internal static class Triggers
{
    private static readonly List<Collider> Volumes = [];
    private static readonly List<IDynamicTreeProxy> Nearby = [];
    private static HashSet<(Collider Volume, Collider Visitor)> inside = [];
    private static HashSet<(Collider Volume, Collider Visitor)> wereInside = [];

    static Triggers() => Statics.Track(typeof(Triggers));

    public static void Enter(Collider collider)
    {
        if (collider.IsTrigger)
        {
            Volumes.Add(collider);
        }
    }

    public static void Leave(Collider collider) => Volumes.Remove(collider);

    public static void EndStep()
    {
        (inside, wereInside) = (wereInside, inside);
        // The swap brought back the pairs of two steps ago; left in, they would make Add fail for
        // a visitor that returns.
        inside.Clear();
        foreach (var volume in Volumes)
        {
            Nearby.Clear();
            Simulation.World.DynamicTree.Query(Nearby, volume.Shape!.WorldBoundingBox);
            foreach (var shape in Nearby)
            {
                var visitor = Shapes.ColliderOf(shape);
                // A visitor with several shapes in the volume is announced once, since Add fails
                // from its second shape on.
                if (Holds(volume, visitor, (RigidBodyShape)shape)
                    && inside.Add((volume, visitor)) && !wereInside.Contains((volume, visitor)))
                {
                    Announce(volume, visitor);
                    Announce(visitor, volume);
                }
            }
        }

        // Left filled, the search would hold the last scene's colliders, and all that they reach, until a later scene has volumes.
        Nearby.Clear();
    }

    /// <summary>
    /// Two colliders without a body have equal null owners and so fail the first test. The exact
    /// overlap runs last, only for pairs that pass the cheaper tests.
    /// </summary>
    private static bool Holds(Collider volume, Collider visitor, RigidBodyShape shape)
    {
        var (own, other) = (volume.Shape!.RigidBody, shape.RigidBody);
        return visitor.Owner != volume.Owner && !visitor.IsTrigger && visitor is not WheelCollider
            && PairFilter.LayersCollide(volume, visitor)
            && NarrowPhase.Overlap(volume.Shape, shape, own.Orientation, other.Orientation, own.Position, other.Position);
    }

    /// <summary>
    /// A body hosted on another object is told too; comparing the hosts keeps one from getting the
    /// same notice twice.
    /// </summary>
    private static void Announce(Collider receiver, Collider other)
    {
        Notices.Post(receiver.Host, other);
        if (receiver.Owner is { } body && body.Host != receiver.Host)
        {
            Notices.Post(body.Host, other);
        }
    }
}
