using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tarnwick.Platform.Physics;

/// <summary>Writes the two collision records of a pair of bodies that have newly touched.</summary>
internal static class Impacts
{
    /// <summary>Metres that the hardest crash reaches past the first thing it hits.</summary>
    private const float DeepestCrumple = 0.3f;

    /// <summary>For how long two vehicles keep closing in on each other as they crumple. Anything else does for one step.</summary>
    private const float VehicleCrumpleSeconds = 0.06f;

    /// <summary>Metres by which the spin of a crash can have moved a shape by the end of its step.</summary>
    private const float DeepestTwist = 0.1f;

    /// <summary>Radians by which a side may be askew and still count as lying flat against the other.</summary>
    private const float SquareTolerance = 0.06f;

    /// <summary>Metres by which a contact's point is moved into its own collider.</summary>
    private const float Inset = 0.03f;

    /// <summary>
    /// Where a record's contacts are found and sorted before they are copied into it; room for a pile-up, so that a match never
    /// grows it.
    /// </summary>
    private static Contact[] located = new Contact[64];

    static Impacts() => Statics.Track(typeof(Impacts));

    /// <param name="touches">All between the same two solver bodies, in the same order.</param>
    public static void Report(List<Touch> touches)
    {
        var (one, other) = (Shapes.ColliderOf(touches[0].First), Shapes.ColliderOf(touches[0].Second));
        var velocity = (other.Owner?.VelocityBeforeStep ?? Vector3.Zero) - (one.Owner?.VelocityBeforeStep ?? Vector3.Zero);
        if (Vector3.Dot(-velocity, touches[0].Normal) is > 0 and var closingSpeed)
        {
            var areVehicles = one.Owner?.HasWheels == true && other.Owner?.HasWheels == true;
            Crumple(touches, closingSpeed, areVehicles ? VehicleCrumpleSeconds : Clock.StepSeconds);
        }

        Post(touches, velocity);
        foreach (ref var touch in CollectionsMarshal.AsSpan(touches))
        {
            touch = touch.Mirrored;
        }

        Post(touches, -velocity);
    }

    /// <summary>
    /// The solver stops a body at its outermost shape, such as a bumper. A crash is felt by what lies just behind that too:
    /// the colliders there join the record, and the joints of a door there take the blow.
    /// </summary>
    private static void Crumple(List<Touch> touches, float closingSpeed, float seconds)
    {
        var depth = MathF.Min(closingSpeed * seconds, DeepestCrumple) + MathF.Max(SeparationOf(touches[0]), 0);
        using var reached = Scratch<Touch>.Rent();
        CollectWithin(touches[0], depth, reached.Items);
        foreach (var touch in reached.Items)
        {
            if (Touches.Note(touch, isPressed: true))
            {
                touches.Add(touch);
            }
        }

        StrikeRiders(touches[0], depth, closingSpeed);
        StrikeRiders(touches[0].Mirrored, depth, closingSpeed);
    }

    private static void StrikeRiders(Touch touch, float depth, float closingSpeed)
    {
        if (Shapes.ColliderOf(touch.First).Owner is not { } carrier)
        {
            return;
        }

        foreach (var rider in carrier.Riders)
        {
            using var reached = Scratch<Touch>.Rent();
            if (rider.Handle!.Shapes.Count > 0)
            {
                CollectWithin(touch with { First = rider.Handle.Shapes[0] }, depth, reached.Items);
            }

            for (var i = 0; reached.Items.Count > 0 && i < rider.Joints.Count; i++)
            {
                rider.Joints[i].Strike(touch.Normal * closingSpeed * rider.Mass);
            }
        }
    }

    /// <summary>Finds the pairs of shapes of the two bodies that would meet if the first went that much further along the normal.</summary>
    private static void CollectWithin(Touch touch, float depth, List<Touch> found)
    {
        for (var i = 0; i < PartCount(touch.First); i++)
        {
            for (var j = 0; j < PartCount(touch.Second); j++)
            {
                var (a, b) = (Part(touch.First, i), Part(touch.Second, j));
                var around = new JBoundingBox(a.WorldBoundingBox.Min - new JVector(depth), a.WorldBoundingBox.Max + new JVector(depth));
                if (!JBoundingBox.Disjoint(around, b.WorldBoundingBox) && Clearance.Between(a, b).Gap < depth + DeepestTwist
                    && PairFilter.CanEverTouch(a, b) && PairFilter.CanTouchNow(Shapes.ColliderOf(a), Shapes.ColliderOf(b))
                    && NarrowPhase.Sweep(
                        a, b, AttitudeOf(a), AttitudeOf(b), a.RigidBody.Position, b.RigidBody.Position, touch.Normal, JVector.Zero,
                        out _, out _, out _, out var gap)
                    && gap < depth)
                {
                    found.Add(new Touch(a, b, touch.Normal));
                }
            }
        }
    }

    /// <summary>Of a surface only the triangle that was hit takes part.</summary>
    private static int PartCount(RigidBodyShape shape) => shape is PlacedShape ? shape.RigidBody.Shapes.Count : 1;

    private static RigidBodyShape Part(RigidBodyShape shape, int index) => shape is PlacedShape ? shape.RigidBody.Shapes[index] : shape;

    private static float SeparationOf(Touch touch)
    {
        var (a, b, _) = touch;
        var (turnA, turnB, placeA, placeB) = (AttitudeOf(a), AttitudeOf(b), a.RigidBody.Position, b.RigidBody.Position);
        return NarrowPhase.Distance(a, b, turnA, turnB, placeA, placeB, out _, out _, out _, out var gap) ? gap
            : NarrowPhase.MprEpa(a, b, turnA, turnB, placeA, placeB, out _, out _, out _, out var depth) ? -depth : 0;
    }

    /// <summary>How the shape's body was turned as it came in, before the crash began to spin it.</summary>
    private static Quaternion AttitudeOf(RigidBodyShape shape) =>
        shape is PlacedShape { Collider.Owner: { } body } ? body.PreviousRotation : shape.RigidBody.Orientation;

    private static void Post(List<Touch> touches, Vector3 relativeVelocity)
    {
        using var receivers = Scratch<SceneObject>.Rent();
        foreach (var touch in touches)
        {
            var collider = Shapes.ColliderOf(touch.First);
            AddReceiver(receivers.Items, collider.Owner?.Host);
            AddReceiver(receivers.Items, collider.Host);
        }

        if (receivers.Items.Count == 0)
        {
            return;
        }

        if (located.Length < touches.Count)
        {
            located = new Contact[touches.Count * 2];
        }

        var contacts = located.AsSpan(0, touches.Count);
        for (var i = 0; i < contacts.Length; i++)
        {
            contacts[i] = Locate(touches[i]);
        }

        contacts.Sort(static (a, b) => (b.Own.Bulk, b.Other.Bulk).CompareTo((a.Own.Bulk, a.Other.Bulk)));
        var record = CollisionRecord.Rent(relativeVelocity, contacts);
        contacts.Clear();
        foreach (var receiver in receivers.Items)
        {
            Notices.Post(receiver, record);
        }
    }

    private static void AddReceiver(List<SceneObject> receivers, SceneObject? candidate)
    {
        if (candidate is not null && !receivers.Contains(candidate) && Notices.Listens(candidate))
        {
            receivers.Add(candidate);
        }
    }

    /// <summary>The middle of the patch in which the first shape meets the second, moved a little into the first.</summary>
    private static Contact Locate(Touch touch)
    {
        var (own, other, normal) = touch;
        var frame = Rotations.Look(normal);
        var point = (normal * Vector3.Dot(Farthest(own, normal), normal))
            + SharedMiddle(touch, frame.Rotate(Vector3.UnitX)) + SharedMiddle(touch, frame.Rotate(Vector3.UnitY));

        var local = Quaternion.Conjugate(AttitudeOf(own)).Rotate(point - (Vector3)own.RigidBody.Position);
        if (own is PlacedShape)
        {
            own.GetCenter(out var center);
            var outside = own.LocalRayCast(local, (Vector3)center - local, out _, out var share) ? share : 0;
            local = Vectors.Approach(Vector3.Lerp(local, center, outside), center, Inset);
        }

        point = (Vector3)own.RigidBody.Position + ((Quaternion)own.RigidBody.Orientation).Rotate(local);
        return new Contact(point, -normal, Shapes.ColliderOf(own), Shapes.ColliderOf(other), SeparationOf(touch));
    }

    /// <summary>
    /// Along one direction across the normal, the middle of the stretch that the two facing sides, edges or corners share.
    /// </summary>
    private static Vector3 SharedMiddle(Touch touch, Vector3 across)
    {
        var (own, other, normal) = touch;
        var tilt = across * SquareTolerance;
        var low = MathF.Max(Vector3.Dot(Farthest(own, normal - tilt), across), Vector3.Dot(Farthest(other, -normal - tilt), across));
        var high = MathF.Min(Vector3.Dot(Farthest(own, normal + tilt), across), Vector3.Dot(Farthest(other, -normal + tilt), across));
        return across * ((low + high) / 2);
    }

    private static Vector3 Farthest(RigidBodyShape shape, Vector3 direction)
    {
        var attitude = AttitudeOf(shape);
        shape.SupportMap(Quaternion.Conjugate(attitude).Rotate(direction), out var point);
        return (Vector3)shape.RigidBody.Position + attitude.Rotate(point);
    }
}
