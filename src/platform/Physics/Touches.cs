using System;
using System.Collections.Generic;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Tarnwick.Platform.Physics;

/// <summary>Remembers which pairs of colliders touch, and turns those that newly do into impacts.</summary>
internal static class Touches
{
    /// <summary>A pair must have been apart for this many steps before its next touch is a new one.</summary>
    private const int Hysteresis = 6;

    private const float Friction = 0.5f;

    /// <summary>Between a vehicle's flank and whatever it meets, so that it glances off and slides along barriers.</summary>
    private const float FlankFriction = 0.15f;

    /// <summary>The height of a contact normal below which the contact is on a flank.</summary>
    private const float FlankNormal = 0.6f;

    private static readonly Dictionary<long, (Collider A, Collider B, int Step)> LastTouch = [];
    private static readonly List<Touch> Fresh = [];
    private static int step;

    static Touches() => Statics.Track(typeof(Touches));

    public static void SetFriction(Arbiter arbiter)
    {
        ref var pair = ref arbiter.Handle.Data;
        var isVehicle = ColliderOf(pair.Key.Key1).Owner?.HasWheels == true || ColliderOf(pair.Key.Key2).Owner?.HasWheels == true;
        pair.Friction = isVehicle && MathF.Abs(pair.Contact0.Normal.Y) < FlankNormal ? FlankFriction : Friction;
    }

    /// <summary>Runs after each substep, since a contact's impulse is known for the last one only.</summary>
    public static void Gather()
    {
        foreach (ref var pair in Simulation.World.RawData.ActiveContacts)
        {
            var (first, second) = (Shapes.WithId(pair.Key.Key1), Shapes.WithId(pair.Key.Key2));
            var (a, b) = (Shapes.ColliderOf(first), Shapes.ColliderOf(second));
            if ((LastTouch.ContainsKey(KeyOf(a, b)) || IsPressed(pair)) && Note(a, b))
            {
                Fresh.Add(new Touch(first, second, pair.Contact0.Normal));
            }
        }
    }

    /// <summary>Marks the pair as touching in this step and answers whether that is new.</summary>
    public static bool Note(Collider a, Collider b)
    {
        var known = LastTouch.Count;
        LastTouch[KeyOf(a, b)] = (a, b, step);
        return LastTouch.Count > known;
    }

    public static void EndStep()
    {
        while (Fresh.Count > 0)
        {
            ReportImpactOf(Fresh[0]);
        }

        if (++step % (Hysteresis / 2) == 0)
        {
            ForgetParted();
        }
    }

    private static Collider ColliderOf(ulong shape) => Shapes.ColliderOf(Shapes.WithId(shape));

    /// <summary>The factor exceeds every id and scatters the keys' hashes.</summary>
    private static long KeyOf(Collider a, Collider b) => (Math.Min(a.Id, b.Id) * 2_654_435_761L) + Math.Max(a.Id, b.Id);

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

    private static void ForgetParted()
    {
        foreach (var (key, (a, b, touched)) in LastTouch)
        {
            // The solver does not report pairs that sleep, yet they have not parted.
            if (step - touched > Hysteresis && (IsAwakeOrGone(a) || IsAwakeOrGone(b)))
            {
                LastTouch.Remove(key);
            }
        }
    }

    private static bool IsAwakeOrGone(Collider collider) => !collider.IsInWorld || collider.Owner?.Handle?.IsActive == true;
}

/// <summary>Two shapes in contact, and the direction in which the second is pushed.</summary>
internal readonly record struct Touch(RigidBodyShape First, RigidBodyShape Second, System.Numerics.Vector3 Normal)
{
    public Touch Mirrored => new(Second, First, -Normal);
}
