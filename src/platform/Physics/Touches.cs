using System;
using System.Collections.Generic;
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Tarnwick.Platform.Physics;

/// <summary>Remembers which pairs of colliders touch, and turns those that newly do into impacts.</summary>
internal static class Touches
{
    /// <summary>A pair must have been apart for this many steps before its next touch is a new one.</summary>
    private const int Hysteresis = 8;

    private const float Friction = 0.5f;

    /// <summary>
    /// Between a vehicle's flank and whatever it meets that has no flank friction of its own, so that it glances off and slides along.
    /// </summary>
    private const float FlankFriction = 0.08f;

    /// <summary>
    /// Under a vehicle that lies on its belly or its roof: little enough for a car that is pinned by a wreck to shove it aside.
    /// </summary>
    private const float BellyFriction = 0.25f;

    /// <summary>The height of a contact normal below which the contact is on a flank.</summary>
    private const float FlankNormal = 0.6f;

    /// <summary>The cosine of the angle up to which two pieces of scenery face the same way.</summary>
    private const float SameWall = 0.8f;

    /// <summary>The touches that began in this step, with room for a pile-up.</summary>
    private static readonly List<Touch> Fresh = new(64);

    static Touches() => Statics.Track(typeof(Touches));

    /// <remarks>
    /// A vehicle meets a loose prop as it meets a barrier, whichever way the contact faces: a car whose tail came down on a fallen
    /// barrel held on to it at belly friction, its driven wheels in the air.
    /// </remarks>
    public static void SetFriction(Arbiter arbiter)
    {
        ref var pair = ref arbiter.Handle.Data;
        var (first, second) = (ColliderOf(pair.Key.Key1), ColliderOf(pair.Key.Key2));
        var (one, other) = (first.Owner, second.Owner);
        var isVehicle = one?.HasWheels == true || other?.HasWheels == true;
        pair.Friction = !isVehicle ? Friction
            : IsLoose(one) || IsLoose(other) ? FlankFriction
            : MathF.Abs(pair.Contact0.Normal.Y) < FlankNormal ? SurfaceOf(first) ?? SurfaceOf(second) ?? FlankFriction
            : BellyFriction;
    }

    /// <summary>Runs after each substep, since a contact's impulse is known for the last one only.</summary>
    public static void Gather()
    {
        foreach (ref var pair in Simulation.World.RawData.ActiveContacts)
        {
            var touch = new Touch(Shapes.WithId(pair.Key.Key1), Shapes.WithId(pair.Key.Key2), pair.Contact0.Normal);
            if (Note(touch, IsPressed(pair)))
            {
                Fresh.Add(touch);
            }
        }
    }

    /// <summary>Keeps a known touch alive, or begins one if the shapes are pressed together. Answers whether it began.</summary>
    public static bool Note(Touch touch, bool isPressed)
    {
        // The memory lies with a collider that moves, and ages only while that is awake: the solver does not report pairs that sleep.
        touch = touch.First.RigidBody.MotionType == MotionType.Dynamic ? touch : touch.Mirrored;
        var (own, other) = (Shapes.ColliderOf(touch.First), Shapes.ColliderOf(touch.Second));
        if (touch.Second.RigidBody.MotionType == MotionType.Dynamic && other.Id < own.Id)
        {
            (own, other, touch) = (other, own, touch.Mirrored);
        }

        var (memories, latest) = (own.Memories, new TouchMemory(other, touch.Normal, own.Owner!.StepsAwake));
        for (var i = memories.Count - 1; i >= 0; i--)
        {
            if ((uint)(latest.Step - memories[i].Step) > Hysteresis)
            {
                memories.RemoveAt(i);
            }
            else if (Continues(memories[i], latest, own.Owner.HasWheels))
            {
                memories[i] = latest;
                return false;
            }
        }

        if (isPressed)
        {
            memories.Add(latest);
        }

        return isPressed;
    }

    public static void EndStep()
    {
        // The solver lists its pairs in an order that differs from one process to the next.
        Fresh.Sort(static (a, b) => (a.First.ShapeId, a.Second.ShapeId).CompareTo((b.First.ShapeId, b.Second.ShapeId)));
        while (Fresh.Count > 0)
        {
            ReportImpactOf(Fresh[0]);
        }
    }

    private static Collider ColliderOf(ulong shape) => Shapes.ColliderOf(Shapes.WithId(shape));

    /// <summary>
    /// To a vehicle, scenery is one wall for as long as it faces the same way, however many colliders it is built of.
    /// Sliding along it is then one collision, and running into its corner another.
    /// </summary>
    private static bool Continues(TouchMemory earlier, TouchMemory now, bool isVehicle) =>
        isVehicle && IsScenery(earlier.Other) && IsScenery(now.Other)
            ? earlier.Other.Host.Layer == now.Other.Host.Layer && Vector3.Dot(earlier.Normal, now.Normal) > SameWall
            : earlier.Other == now.Other;

    /// <summary>The flank friction of a piece of scenery that has one of its own.</summary>
    private static float? SurfaceOf(Collider collider) => IsScenery(collider) ? collider.FlankFriction : null;

    private static bool IsLoose(Body? body) => body is { IsKinematic: false, HasWheels: false };

    private static bool IsScenery(Collider collider) => collider.Owner is null or { IsKinematic: true, HasWheels: false };

    /// <summary>A predicted contact counts only once the solver has had to push.</summary>
    private static bool IsPressed(in ContactData pair) =>
        ((pair.UsageMask & ContactData.MaskContact0) != 0 && pair.Contact0.Impulse > 0)
        || ((pair.UsageMask & ContactData.MaskContact1) != 0 && pair.Contact1.Impulse > 0)
        || ((pair.UsageMask & ContactData.MaskContact2) != 0 && pair.Contact2.Impulse > 0)
        || ((pair.UsageMask & ContactData.MaskContact3) != 0 && pair.Contact3.Impulse > 0);

    /// <summary>Takes all the fresh touches between the two bodies of this one off the list and reports them together.</summary>
    private static void ReportImpactOf(Touch leader)
    {
        var (one, other) = (leader.First.RigidBody, leader.Second.RigidBody);
        using var together = Scratch<Touch>.Rent();
        for (var i = 0; i < Fresh.Count; i++)
        {
            var touch = Fresh[i].First.RigidBody == one ? Fresh[i] : Fresh[i].Mirrored;
            if (touch.First.RigidBody == one && touch.Second.RigidBody == other)
            {
                together.Items.Add(touch);
                Fresh.RemoveAt(i--);
            }
        }

        Impacts.Report(together.Items);
    }
}

/// <summary>Two shapes in contact, and the direction in which the second is pushed.</summary>
internal readonly record struct Touch(RigidBodyShape First, RigidBodyShape Second, Vector3 Normal)
{
    public Touch Mirrored => new(Second, First, -Normal);
}

/// <summary>What a collider touched, and in which of its body's waking steps it last did.</summary>
internal readonly record struct TouchMemory(Collider Other, Vector3 Normal, int Step);
