using System;
using System.Numerics;
using Jitter2.Dynamics;

namespace Tarnwick.Platform.Physics;

/// <summary>
/// A rigid body: the compound of the enabled colliders below it that have no body of their own. Its transform shows the pose of the
/// last step inside physics steps and an interpolated one in frames; writing the transform teleports it and the bodies below it.
/// </summary>
public sealed partial class Body : Component
{
    /// <summary>Metres or radians a second.</summary>
    private const float TopSpeed = 500;
    private const float LightestMass = 1e-3f;

    [Authored] private float mass = 1;
    [Authored] private float drag;
    [Authored] private float angularDrag = 0.05f;
    [Authored] private Vector3? centerOfMass;

    /// <summary>
    /// What the body starts with when it enters the world. Unset, a piece broken off another body keeps that one's motion.
    /// </summary>
    private Vector3? startVelocity;
    private Vector3 startSpin;
    private bool isLoaded;

    public float Mass
    {
        get => mass;
        set => Change(ref mass, this.Accepts(value, "mass") ? MathF.Max(value, LightestMass) : mass);
    }

    /// <summary>The share of its velocity that the body loses in a second.</summary>
    public float Drag
    {
        get => drag;
        set => Change(ref drag, this.Accepts(value, "drag") ? value : drag);
    }

    public float AngularDrag
    {
        get => angularDrag;
        set => Change(ref angularDrag, this.Accepts(value, "drag") ? value : angularDrag);
    }

    [Authored] public bool HasGravity { get; set => Change(ref field, value); } = true;

    /// <summary>A kinematic body follows its transform and ignores forces.</summary>
    [Authored] public bool IsKinematic { get; set => Change(ref field, value); }

    /// <summary>An offset along the local axes, in metres. Until it is set, it is the middle of the colliders.</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass ?? Flushed().pivot;
        set => Change(ref centerOfMass, this.Accepts(value, "centre of mass") ? value : centerOfMass);
    }

    public Vector3 WorldCenterOfMass => Transform.Position + Transform.DirectionToWorld(CenterOfMass);

    /// <summary>Writing it carries the bodies below this one along, so that their joints feel nothing.</summary>
    public Vector3 Velocity
    {
        get => IsKinematic ? Vector3.Zero : Flushed().Handle?.Velocity ?? startVelocity ?? Vector3.Zero;
        set => SetMotion(value, AngularVelocity);
    }

    /// <summary>Radians a second about each world axis. Writing it acts like writing <see cref="Velocity"/>.</summary>
    public Vector3 AngularVelocity
    {
        get => IsKinematic ? Vector3.Zero : Flushed().Handle?.AngularVelocity ?? startSpin;
        set => SetMotion(Velocity, value);
    }

    /// <summary>The change of velocity that the forces given so far will cause over the coming step.</summary>
    internal Vector3 Gain { get; private set; }

    /// <inheritdoc cref="Gain"/>
    internal Vector3 SpinGain { get; private set; }

    private bool IsPushable => !IsKinematic && Flushed().Handle is not null;

    /// <summary>Pushes at the centre of mass.</summary>
    public void Push(Vector3 amount, PushKind kind = PushKind.Force)
    {
        if (this.Accepts(amount, "force") && IsPushable)
        {
            Apply(IsPerKilogram(kind) ? amount : amount / mass, Vector3.Zero, kind);
        }
    }

    /// <summary>Pushes at a point in world space.</summary>
    public void PushAt(Vector3 amount, Vector3 point, PushKind kind = PushKind.Force)
    {
        if (this.Accepts(amount, "force") && this.Accepts(point, "point of a force") && IsPushable)
        {
            var push = IsPerKilogram(kind) ? amount * mass : amount;
            Apply(push / mass, SpinFrom(Vector3.Cross(point - (Vector3)Handle!.Position, push)), kind);
        }
    }

    /// <summary>Applies a torque about the world's axes.</summary>
    public void Twist(Vector3 amount, PushKind kind = PushKind.Force)
    {
        if (this.Accepts(amount, "torque") && IsPushable)
        {
            Apply(Vector3.Zero, IsPerKilogram(kind) ? amount : SpinFrom(amount), kind);
        }
    }

    /// <summary>
    /// Moves a kinematic body to a pose over the next step, so that frames show it on its way. Any other body is teleported.
    /// </summary>
    public void Glide(Vector3 position, Quaternion rotation)
    {
        if (!IsKinematic || Flushed().Handle is not { } handle)
        {
            Transform.SetPose(position, rotation);
        }
        else if (this.AcceptsPlace(position, rotation, Vector3.Zero))
        {
            SetMotionType(handle, MotionType.Kinematic);
            var turn = rotation * Quaternion.Conjugate(Rotation);
            var axis = new Vector3(turn.X, turn.Y, turn.Z) * Maths.Sign(turn.W);
            var radians = Rotations.Angle(Rotation, rotation) * Maths.ToRadians;
            handle.Velocity = (position + rotation.Rotate(pivot) - (Vector3)handle.Position) / Clock.StepSeconds;
            handle.AngularVelocity = axis.Direction() * radians / Clock.StepSeconds;
        }
    }

    /// <summary>The change of angular velocity that an angular impulse causes.</summary>
    internal Vector3 SpinFrom(Vector3 moment)
    {
        ref var inverse = ref Handle!.Data.InverseInertiaWorld;
        return (new Vector3(inverse.M11, inverse.M12, inverse.M13) * moment.X)
            + (new Vector3(inverse.M12, inverse.M22, inverse.M23) * moment.Y)
            + (new Vector3(inverse.M13, inverse.M23, inverse.M33) * moment.Z);
    }

    internal Vector3 VelocityAt(Vector3 point) =>
        (Vector3)Handle!.Velocity + Vector3.Cross(Handle.AngularVelocity, point - (Vector3)Handle.Position);

    /// <summary>Adds to what the coming step does to the velocities.</summary>
    internal void Load(Vector3 gain, Vector3 spinGain)
    {
        Gain += gain;
        SpinGain += spinGain;
        if (!isLoaded)
        {
            isLoaded = true;
            Simulation.Loaded.Add(this);
            Wake();
        }
    }

    /// <summary>Applies one substep's share of the load. The solver's own forces would act a step late.</summary>
    internal void Accelerate()
    {
        if (Handle is not null && !IsKinematic)
        {
            ref var data = ref Handle.Data;
            data.Velocity = ((Vector3)data.Velocity + (Gain / Simulation.Substeps)).Limited(TopSpeed);
            data.AngularVelocity = ((Vector3)data.AngularVelocity + (SpinGain / Simulation.Substeps)).Limited(TopSpeed);
        }
    }

    internal void Unload() => (Gain, SpinGain, isLoaded) = (Vector3.Zero, Vector3.Zero, false);

    private static bool IsPerKilogram(PushKind kind) => kind is PushKind.Acceleration or PushKind.Velocity;

    private Body Flushed()
    {
        Simulation.Flush();
        return this;
    }

    private void Wake()
    {
        if (Handle is { IsActive: false })
        {
            Handle.SetActivationState(true);
        }
    }

    private void Apply(Vector3 linear, Vector3 angular, PushKind kind)
    {
        if (kind is PushKind.Force or PushKind.Acceleration)
        {
            Load(linear * Clock.StepSeconds, angular * Clock.StepSeconds);
        }
        else
        {
            AddMotion(linear, angular);
        }
    }

    /// <summary>
    /// Writes a moving body's velocities straight into the solver's data: its setters file every shape anew in the broad phase,
    /// which is only of use to a body that they wake. Boxes follow the velocity only where the body is swept, and the sweep sets them.
    /// </summary>
    private static void Move(RigidBody handle, Vector3 velocity, Vector3 spin)
    {
        if (handle is { IsActive: true, MotionType: MotionType.Dynamic })
        {
            ref var data = ref handle.Data;
            (data.Velocity, data.AngularVelocity) = (velocity, spin);
        }
        else
        {
            (handle.Velocity, handle.AngularVelocity) = (velocity, spin);
        }
    }

    private void AddMotion(Vector3 velocity, Vector3 spin) =>
        Move(Handle!, ((Vector3)Handle!.Velocity + velocity).Limited(TopSpeed), ((Vector3)Handle.AngularVelocity + spin).Limited(TopSpeed));

    private void SetMotion(Vector3 velocity, Vector3 spin)
    {
        if (!this.Accepts(velocity, "velocity") || !this.Accepts(spin, "velocity") || IsKinematic)
        {
            return;
        }

        (velocity, spin) = (velocity.Limited(TopSpeed), spin.Limited(TopSpeed));
        if (Flushed().Handle is not { } handle)
        {
            (startVelocity, startSpin) = (velocity, spin);
            return;
        }

        var (change, spinChange) = (velocity - (Vector3)handle.Velocity, spin - (Vector3)handle.AngularVelocity);
        foreach (var rider in Riders)
        {
            var arm = (Vector3)(rider.Handle!.Position - handle.Position);
            rider.SetMotion(rider.Velocity + change + Vector3.Cross(spinChange, arm), rider.AngularVelocity + spinChange);
        }

        Move(handle, velocity, spin);
    }
}
