using System.Collections.Generic;
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tarnwick.Platform.Physics;

// What the body is made of, and the mass properties that follow from it.
public sealed partial class Body
{
    /// <summary>Metres. However small a body is, it is as hard to turn as a cube of this size.</summary>
    private const float SmallestGirth = 0.1f;

    /// <summary>Metres and radians a second under which a body without wheels falls asleep.</summary>
    private const float SleepSpeed = 0.1f;

    /// <summary>With room for a few from the start, so that a part that flies off with its own body makes none.</summary>
    private readonly List<Collider> colliders = new(4);
    private Chassis? chassis;

    /// <summary>The centre of mass in use, which is the solver body's origin.</summary>
    private Vector3 pivot;
    private bool isReshaped;

    internal bool HasWheels => chassis is { Wheels.Count: > 0 };

    internal bool IsHeldByCarrier => Carrier is not null && IsTiedTo(Carrier);

    /// <summary>The box around all the shapes, in the solver body's frame.</summary>
    internal Bounds Box { get; private set; }

    /// <summary>The joints that are in force on this body, at either end.</summary>
    internal List<Joint> Joints { get; } = [];

    internal void Take(Collider collider, Body? formerOwner)
    {
        if (isNew && startVelocity is null && formerOwner is { Handle: { } former, isNew: false })
        {
            (startVelocity, startSpin) = (formerOwner.VelocityAt(position), former.AngularVelocity);
        }

        colliders.Add(collider);
        if (collider is WheelCollider wheel)
        {
            (chassis ??= new Chassis(this)).Wheels.Add(wheel);
        }
    }

    internal void Drop(Collider collider)
    {
        colliders.Remove(collider);
        if (collider is WheelCollider wheel)
        {
            chassis!.Wheels.Remove(wheel);
        }

        MarkReshaped();
    }

    internal void MarkReshaped()
    {
        isReshaped = true;
        Queue();
    }

    /// <summary>Whether this body is held by the other, so that the two must not collide.</summary>
    internal bool IsTiedTo(Body other)
    {
        foreach (var joint in Joints)
        {
            if (joint.Partner == other && other != this)
            {
                return true;
            }
        }

        return IsKinematic && Carrier == other;
    }

    /// <summary>The last stage of a flush, when the colliders have settled.</summary>
    internal void Refit()
    {
        isQueued = false;
        if (Handle is not { } handle || !isReshaped)
        {
            return;
        }

        isReshaped = false;
        var (middle, inertia) = Weigh();
        MovePivot(handle, centerOfMass ?? middle);
        Box = default;
        foreach (var collider in colliders)
        {
            collider.Mount(handle, pivot);
            Box = Box.Including(collider.Shape!.Box);
        }

        handle.SetMassInertia(JSymmetricMatrix.CreateScale(inertia * mass), mass);
        handle.Position = position + Rotation.Rotate(pivot);
        handle.AffectedByGravity = HasGravity;
        handle.Damping = (Maths.Clamp01(drag * Clock.StepSeconds), Maths.Clamp01(angularDrag * Clock.StepSeconds));
        handle.DeactivationThreshold = HasWheels ? (0, 0) : (SleepSpeed, SleepSpeed);
        SetMotionType(handle, IsKinematic ? MotionType.Static : MotionType.Dynamic);
        chassis?.ShareOut(pivot);
        if (isNew)
        {
            isNew = false;
            StartMoving(handle);
        }
    }

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            MarkReshaped();
        }
    }

    private void MovePivot(RigidBody handle, Vector3 target)
    {
        if (target == pivot)
        {
            return;
        }

        Joints.ForEach(static joint => joint.Loosen());
        pivot = target;
        if (handle.MotionType == MotionType.Dynamic)
        {
            handle.Velocity = VelocityAt(position + Rotation.Rotate(pivot));
        }
    }

    /// <summary>Joints tie themselves again before the next step.</summary>
    private void UntieJoints()
    {
        while (Joints.Count > 0)
        {
            Joints[^1].Untie();
        }
    }

    /// <summary>The middle of the solid colliders and the inertia of one kilogram about it, each collider taken as its box.</summary>
    private (Vector3 Middle, Vector3 Inertia) Weigh()
    {
        var (volume, moment, spread) = (0f, Vector3.Zero, Vector3.Zero);
        foreach (var collider in colliders)
        {
            if (!collider.IsTrigger && collider is not WheelCollider)
            {
                var (center, size, bulk) = (collider.Extent.Center, collider.Extent.Size, collider.Bulk);
                volume += bulk;
                moment += center * bulk;
                spread += ((center * center) + (size * size / 12)) * bulk;
            }
        }

        var middle = volume > 0 ? moment / volume : Vector3.Zero;
        spread = volume > 0 ? (spread / volume) - (middle * middle) : Vector3.One / 12;
        spread = Vector3.Max(spread, new Vector3(SmallestGirth * SmallestGirth / 12));
        return (middle, new Vector3(spread.Y + spread.Z, spread.X + spread.Z, spread.X + spread.Y));
    }
}
