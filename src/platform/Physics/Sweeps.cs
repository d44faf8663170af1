using System.Collections.Generic;
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tarnwick.Platform.Physics;

/// <summary>Switches continuous collision on for just the steps in which a body is about to run into something: it triples a step's cost.</summary>
internal static class Sweeps
{
    /// <summary>Metres a second. Bodies that close in more slowly cannot sink far into each other within a step.</summary>
    public const float LeastSpeed = 4;

    private static readonly List<RigidBody> Swept = [];
    private static readonly List<IDynamicTreeProxy> Nearby = [];

    static Sweeps() => Statics.Track(typeof(Sweeps));

    public static void Consider(Body body)
    {
        // Of two bodies that meet, the faster finds the other. What is jointed to a body is stopped by that one.
        var speed = body.VelocityBeforeStep.Length();
        if (speed < LeastSpeed / 2 || body.IsKinematic || (body.Carrier is not null && body.IsTiedTo(body.Carrier)))
        {
            return;
        }

        var handle = body.Handle!;
        var around = body.Box.Transformed(Matrix4x4.CreateFromQuaternion(body.Rotation) with { Translation = handle.Position });
        var reach = new Vector3(2 * speed * Clock.StepSeconds);
        Nearby.Clear();
        Simulation.World.DynamicTree.Query(Nearby, new JBoundingBox(around.Min - reach, around.Max + reach));
        foreach (var shape in Nearby)
        {
            if (IsInTheWay(body, shape))
            {
                Sweep(handle);
                Sweep(((RigidBodyShape)shape).RigidBody);
            }
        }
    }

    public static void EndStep()
    {
        Swept.ForEach(static body => body.EnableCcd = false);
        Swept.Clear();
    }

    private static bool IsInTheWay(Body body, IDynamicTreeProxy shape)
    {
        var collider = Shapes.ColliderOf(shape);
        return collider.Owner != body && collider.Owner?.IsTiedTo(body) != true && !collider.IsTrigger
            && Clearance.Between(body.Handle!, body.Box, shape) is { MayClose: true, Approach: > LeastSpeed * Clock.StepSeconds };
    }

    private static void Sweep(RigidBody body)
    {
        if (body is { MotionType: MotionType.Dynamic, EnableCcd: false })
        {
            body.EnableCcd = true;
            Swept.Add(body);

            // The shapes' boxes must cover their path already in this step, or two fast bodies miss each other.
            foreach (var shape in body.Shapes)
            {
                body.World.DynamicTree.Update(shape, Clock.StepSeconds);
            }
        }
    }
}
