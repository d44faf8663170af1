using System.Collections.Generic;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Tarnwick.Platform.Physics;

/// <summary>
/// Switches continuous collision on for just the steps in which a body is about to run into something: it triples a step's cost.
/// </summary>
internal static class Sweeps
{
    /// <summary>Metres a second. Bodies that close in more slowly cannot sink far into each other within a step.</summary>
    public const float LeastSpeed = 5;

    /// <summary>
    /// The bodies swept in this step, and those of the last one. A body's sweeping stays on from one step to the next while it is
    /// needed, since each switch files all its shapes anew in the broad phase.
    /// </summary>
    private static List<RigidBody> swept = [];
    private static List<RigidBody> sweptBefore = [];

    static Sweeps() => Statics.Track(typeof(Sweeps));

    /// <summary>Of two bodies that meet, the faster finds the other. What is jointed to a body is stopped by that one.</summary>
    public static bool Concern(Body body) =>
        body.VelocityBeforeStep.LengthSquared() > LeastSpeed * LeastSpeed / 4 && !body.IsHeldByCarrier;

    public static void Consider(Body body, List<RigidBodyShape> surroundings)
    {
        using var judged = Scratch<Body>.Rent();
        foreach (var shape in surroundings)
        {
            // Another moving body is judged once, as a whole.
            var other = Shapes.ColliderOf(shape).Owner is { IsKinematic: false } owner && shape is PlacedShape ? owner : null;
            if (other is not null)
            {
                if (other.IsHeldByCarrier || judged.Items.Contains(other))
                {
                    continue;
                }

                judged.Items.Add(other);
            }

            var clearance = other is null
                ? Clearance.Between(body.Handle!, body.Box, shape)
                : Clearance.Between(body.Handle!, body.Box, other.Handle!, other.Box);
            if (clearance is { MayClose: true, Approach: > LeastSpeed * Clock.StepSeconds })
            {
                Sweep(body.Handle!);
                Sweep(shape.RigidBody);
            }
        }
    }

    /// <summary>Switches sweeping off for the bodies of the last step that this one does not sweep, before the solver runs.</summary>
    public static void Settle()
    {
        foreach (var body in sweptBefore)
        {
            if (!swept.Contains(body))
            {
                body.EnableCcd = false;
            }
        }

        sweptBefore.Clear();
        (swept, sweptBefore) = (sweptBefore, swept);
    }

    /// <summary>Drops a body that leaves the world.</summary>
    public static void Forget(RigidBody body)
    {
        swept.Remove(body);
        sweptBefore.Remove(body);
    }

    private static void Sweep(RigidBody body)
    {
        if (body.MotionType == MotionType.Dynamic && !swept.Contains(body))
        {
            swept.Add(body);
            if (!body.EnableCcd)
            {
                body.EnableCcd = true;
            }

            // The shapes' boxes must cover their path already in this step, or two fast bodies miss each other. A box that still
            // lies within the room that the broad phase keeps around the shape needs no new place in the tree.
            var tree = body.World.DynamicTree;
            foreach (IDynamicTreeProxy shape in body.Shapes)
            {
                ((IUpdatableBoundingBox)shape).UpdateWorldBoundingBox(Clock.StepSeconds);
                if (!tree.Nodes[shape.NodePtr].ExpandedBox.Contains(shape.WorldBoundingBox))
                {
                    tree.Update(shape, Clock.StepSeconds);
                }
            }
        }
    }
}
