using System.Collections.Generic;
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

    private static readonly List<RigidBody> Swept = [];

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

    public static void EndStep()
    {
        Swept.ForEach(static body => body.EnableCcd = false);
        Swept.Clear();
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
