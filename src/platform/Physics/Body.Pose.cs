/*
 * Keeps a body's transform and its solver body in agreement, in both directions. A change to the
 * transform marks and queues the body; the next flush calls Settle, which enters the world or
 * teleports. Around a step, BeginStep saves the old pose and EndStep reads the new one back, and
 * Show then writes a blend of the two to the transform. Settle and Show deal with the carrier
 * first, because a rider depends on its carrier's velocity and transform.
 */
using System.Collections.Generic;
using System.Numerics;
using Jitter2.Dynamics;

namespace Tarnwick.Platform.Physics;

// How the body enters and leaves the world, and how its pose and its transform follow each other.
public sealed partial class Body : ITransformWatcher
{
    /// <summary>Of the transform's origin, after the last step.</summary>
    private Vector3 position;
    /// <summary>
    /// Where the last step began, and the other end of Show's blend. Teleport sets both ends alike,
    /// so that no frame shows the body sliding between the two places.
    /// </summary>
    private Vector3 previousPosition;
    private Vector3 scale;
    /// <summary>
    /// The pose last read from or written to the transform. TakeBackMove returns to it when a move
    /// is refused.
    /// </summary>
    private (Vector3 Position, Quaternion Rotation) shown;
    private int lastShowing;
    /// <summary>
    /// Tells riders that their transforms were dragged in this showing and must be written again,
    /// even if their own poses stand still.
    /// </summary>
    private bool wasRedrawn;
    private bool isQueued;
    /// <summary>
    /// The transform holds a move that the solver has not taken yet, so Show must not write over
    /// it.
    /// </summary>
    private bool isMoved;
    private bool isNew;

    /// <summary>Null while the body is not in the world.</summary>
    internal RigidBody? Handle { get; private set; }

    /// <summary>The nearest body above this one.</summary>
    internal Body? Carrier { get; private set; }

    /// <summary>The bodies whose carrier this is.</summary>
    internal List<Body> Riders { get; } = [];

    internal Vector3 Position => position;

    internal Quaternion Rotation { get; private set; }

    internal Quaternion PreviousRotation { get; private set; }

    internal int StepsAwake { get; private set; }

    internal Vector3 VelocityBeforeStep { get; private set; }

    void ITransformWatcher.OnMoved(Transform origin)
    {
        // Show's own writes must not come back as teleports. A kinematic body dragged by a
        // transform above it is the exception: it has to follow.
        if (!Simulation.IsShowing || (IsKinematic && origin != Transform))
        {
            MarkMoved();
        }
    }

    void ITransformWatcher.OnHierarchyChanged(Transform origin) => MarkMoved();

    /// <summary>The running body on that transform or the nearest one above it.</summary>
    internal static Body? Above(Transform? transform) =>
        transform is null ? null : transform.Get<Body>() is { IsRunning: true } body ? body : Above(transform.Parent);

    /// <summary>The first stage of a flush: enters the world or teleports, after the body above has.</summary>
    internal void Settle()
    {
        if (!IsRunning || !isMoved)
        {
            return;
        }

        isMoved = false;
        var carrier = Above(Transform.Parent);
        // The carrier's handle must exist before SetCarrier looks for it and MatchCarrier reads
        // its velocity. A carrier that was refused has no handle, and this body then rides on
        // none.
        carrier?.Settle();
        if (!this.AcceptsPlace(Transform.Position, Transform.Rotation, Transform.WorldScale))
        {
            TakeBackMove();
            return;
        }

        SetCarrier(carrier is { Handle: not null } ? carrier : null);
        Teleport(Handle ?? EnterWorld());
    }

    internal void BeginStep()
    {
        (previousPosition, PreviousRotation, VelocityBeforeStep) = (position, Rotation, Handle!.Velocity);
        var isFast = Sweeps.Concern(this);
        if (IsKinematic || !(isFast || HasWheels))
        {
            return;
        }

        var surroundings = Surroundings.Of(this, chassis?.Reach);
        chassis?.Step(surroundings);
        if (isFast)
        {
            Sweeps.Consider(this, surroundings);
        }

        // Once the scene has gone, a filled list would hold its colliders and all that they reach until the next scene's first step.
        surroundings.Clear();
    }

    internal void EndStep()
    {
        ref var data = ref Handle!.Data;
        if (data.IsActive)
        {
            StepsAwake++;
            Rotation = data.Orientation;
            // The solver's position is the centre of mass, so the turned pivot comes off here and
            // goes on in Teleport. With a pivot of (0, 1, 0), no turn and a solver position of (0,
            // 5, 0), the origin is (0, 4, 0).
            position = (Vector3)data.Position - Rotation.Rotate(pivot);
        }

        // Glide's velocity covers its distance in exactly one step. Left in place, it would carry
        // the body past its goal in the next.
        if (IsKinematic)
        {
            (data.Velocity, data.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        }
    }

    /// <summary>Writes the pose to the transform, after the body above has, since that one drags this transform along.</summary>
    internal void Show(float fraction)
    {
        // Each rider shows its carrier first, so one showing can reach the same body several
        // times.
        if (lastShowing == Simulation.Showing)
        {
            return;
        }

        lastShowing = Simulation.Showing;
        Carrier?.Show(fraction);
        wasRedrawn = Carrier?.wasRedrawn == true;
        if (isMoved || Handle!.MotionType == MotionType.Static)
        {
            return;
        }

        // A resting body skips the blend, whose rounding could make an unchanged pose differ from
        // the shown one. Otherwise, heights of 2 and then 4 at a fraction of 0.25 show as 2.5.
        var pose = fraction == 1 || (previousPosition == position && PreviousRotation == Rotation)
            ? (position, Rotation)
            : (Vector3.Lerp(previousPosition, position, fraction), Quaternion.Lerp(PreviousRotation, Rotation, fraction));
        if (wasRedrawn || pose != shown)
        {
            (shown, wasRedrawn) = (pose, true);
            Transform.SetPose(shown.Position, shown.Rotation);
        }
    }

    protected override void OnEnabled() => QueueTree();

    protected override void OnDisabled()
    {
        if (Handle is { } handle)
        {
            UntieJoints();
            while (colliders.Count > 0)
            {
                colliders[^1].LeaveWorld();
            }

            // SetCarrier takes the rider off this very list, which a foreach would not survive.
            while (Riders.Count > 0)
            {
                Riders[^1].SetCarrier(null);
            }

            SetCarrier(null);
            Simulation.Moving.Remove(this);
            Shapes.Remove(handle);
            Handle = null;
        }

        // Comes after the handle is cleared, so that the colliders and bodies below look for an
        // owner without finding this one in the world.
        QueueTree();
    }

    private void Queue()
    {
        if (IsRunning && !isQueued)
        {
            isQueued = true;
            Simulation.Queue(this);
        }
    }

    private void MarkMoved()
    {
        // Stays set even when Queue declines because the body is not running.
        isMoved = true;
        Queue();
    }

    /// <summary>Has the colliders and bodies from here down look for their places and owners again.</summary>
    private void QueueTree()
    {
        using var parts = Scratch<ITransformWatcher>.Rent();
        CollectInChildren(parts.Items);
        foreach (var part in parts.Items)
        {
            (part as Collider)?.Queue();
            (part as Body)?.MarkMoved();
        }
    }

    private void SetCarrier(Body? carrier)
    {
        // The only place that changes either side of the link, so Riders and Carrier always agree.
        if (carrier != Carrier)
        {
            Carrier?.Riders.Remove(this);
            carrier?.Riders.Add(this);
            Carrier = carrier;
        }
    }

    private RigidBody EnterWorld()
    {
        Handle = Shapes.Rent();
        // Being static, it gets no velocity from the MatchCarrier call in the Teleport that
        // follows.
        Handle.MotionType = MotionType.Static;
        Handle.BeginCollide += Touches.SetFriction;
        (isNew, scale) = (true, Transform.WorldScale);
        MarkReshaped();
        // The scale is already noted above, so the coming Teleport sees no change and does not
        // queue the colliders again.
        QueueColliders();
        return Handle;
    }

    private void QueueColliders()
    {
        using var parts = Scratch<Collider>.Rent();
        CollectInChildren(parts.Items);
        parts.Items.ForEach(static collider => collider.Queue());
    }

    private void StartMoving(RigidBody handle)
    {
        // A velocity set before entry wins over the carrier's. Either way both start values are
        // used up, so a later start does not repeat them.
        if (startVelocity is { } velocity && !IsKinematic)
        {
            (handle.Velocity, handle.AngularVelocity) = (velocity, startSpin);
        }
        else
        {
            MatchCarrier(handle);
        }

        (startVelocity, startSpin) = (null, Vector3.Zero);
    }

    private void MatchCarrier(RigidBody handle)
    {
        // Includes the carrier's turning: a rider 3 m from the axis of a carrier that spins at 2
        // radians a second gets 6 m/s from it.
        if (Carrier is not null && handle.MotionType == MotionType.Dynamic)
        {
            (handle.Velocity, handle.AngularVelocity) = (Carrier.VelocityAt(handle.Position), Carrier.Handle!.AngularVelocity);
        }
    }

    private void Teleport(RigidBody handle)
    {
        shown = (Transform.Position, Quaternion.Normalize(Transform.Rotation));
        (position, Rotation) = (previousPosition, PreviousRotation) = shown;
        (handle.Orientation, handle.Position) = (Rotation, position + Rotation.Rotate(pivot));
        // Needs the new handle position, from which the carrier's velocity at that point is worked
        // out.
        MatchCarrier(handle);
        if (!Collider.IsSameScale(scale, Transform.WorldScale))
        {
            scale = Transform.WorldScale;
            UntieJoints();
            QueueColliders();
        }
    }

    private void TakeBackMove()
    {
        if (Handle is null)
        {
            return;
        }

        // While this is set, OnMoved ignores the writes below, which would otherwise queue the
        // body again.
        Simulation.IsShowing = true;
        Transform.LocalScale = Transform.LocalScale.IsFinite() ? Transform.LocalScale : Vector3.One;
        Transform.SetPose(shown.Position, shown.Rotation);
        Simulation.IsShowing = false;
    }

    private void SetMotionType(RigidBody handle, MotionType type)
    {
        if (handle.MotionType == type)
        {
            return;
        }

        // Removed before it may be added, so that a switch between kinematic and dynamic does not
        // list the body twice.
        Simulation.Moving.Remove(this);
        handle.MotionType = type;
        VelocityBeforeStep = Vector3.Zero;
        if (type != MotionType.Static)
        {
            Simulation.Moving.Add(this);
            Wake();
        }
        else if (!isNew)
        {
            // Frozen where it is seen, and what rides on it stops with it.
            Teleport(handle);
            Riders.ForEach(static rider => rider.Teleport(rider.Handle!));
        }
    }
}
