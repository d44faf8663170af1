using System;
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tarnwick.Platform.Physics;

/// <summary>
/// A sprung, driven and braked wheel of the body above it. Its transform, shifted by the centre, is the top of the travel and scales
/// radius and travel. As a solid it meets other vehicles only.
/// </summary>
public sealed class WheelCollider : Collider
{
    /// <summary>A body under this share of the vehicle's mass would be shot away from under the wheel, so the wheel ignores it.</summary>
    private const float LightestGround = 0.2f;

    /// <summary>The solid's size in radii. Flat sides let cars push one another without climbing.</summary>
    private static readonly Vector3 SolidSize = new(0.7f, 1.6f, 1.6f);

    public WheelCollider() => Tyre = new Tyre(this);

    [Authored] public float Mass { get; set; } = 20;

    [Authored] public float Radius { get; set => Change(ref field, value); } = 0.35f;

    /// <summary>N·m of bearing friction for each radian a second.</summary>
    [Authored] public float Damping { get; set; } = 0.25f;

    [Authored] public float Travel { get; set => Change(ref field, value); } = 0.3f;

    /// <summary>How far above the contact point the tyre's forces act. More means less lean.</summary>
    [Authored] public float ForceHeight { get; set; }

    [Authored] public Suspension Suspension { get; set => Change(ref field, value); } = new(35000, 4500, 0.5f);

    [Authored] public GripCurve ForwardGrip { get; set; } = new(0.4f, 1.5f, 0.8f, 1);

    [Authored] public GripCurve SidewaysGrip { get; set; } = new(0.15f, 0.9f, 1, 0.9f);

    /// <summary>N·m.</summary>
    public float MotorTorque { get; set => field = this.Accepts(value, "motor torque") ? value : field; }

    /// <summary>N·m.</summary>
    public float BrakeTorque { get; set => field = this.Accepts(value, "brake torque") ? value : field; }

    /// <summary>Degrees, positive to the right.</summary>
    public float SteerAngle { get; set => field = this.Accepts(value, "steering angle") ? value : field; }

    public bool IsGrounded => Ground.Collider is not null;

    /// <summary>As of the last step.</summary>
    public GroundContact Ground => IsRunning ? Tyre.Ground : default;

    /// <summary>Radians a second, positive when rolling forward.</summary>
    public float Spin => Tyre.Spin;

    /// <summary>The hub in world space, with travel, steering and spin.</summary>
    public (Vector3 Position, Quaternion Rotation) Pose
    {
        get
        {
            var (drop, roll) = Tyre.Shown(Clock.InPhysicsStep || Owner?.IsKinematic != false ? 1 : Clock.StepFraction);
            drop ??= RestShare * Travel * MathF.Abs(Transform.WorldScale.Y);
            var position = Transform.PointToWorld(Center) - (Transform.Up * drop.Value);
            return (position, Transform.Rotation * Rotations.Euler(roll * Maths.ToDegrees, SteerAngle, 0));
        }
    }

    internal Tyre Tyre { get; }

    /// <summary>The transform's scale as of the last flush.</summary>
    internal float Scale { get; private set; } = 1;

    /// <summary>How far the hub of a standing vehicle hangs below the top of the travel.</summary>
    internal float RestDrop => RestShare * Travel * Scale;

    private protected override Vector3 FormShift => -Vector3.UnitY * RestDrop;

    private protected override Bounds LocalBounds => Bounds.Around(Center - (Vector3.UnitY * RestShare * Travel), SolidSize * Radius);

    private float RestShare => 1 - Maths.Clamp01(Suspension.TargetPosition);

    internal bool CanStandOn(Collider ground) =>
        ground is not WheelCollider
        && (ground.Owner is not { } body || (body.Carrier != Owner && (body.IsKinematic || body.Mass >= Owner!.Mass * LightestGround)))
        && PairFilter.LayersCollide(this, ground);

    private protected override RigidBodyShape? CreateForm(Vector3 scale)
    {
        Scale = MathF.Abs(scale.Y);
        return Owner is null ? null : Shapes.Box(SolidSize * Radius * Scale);
    }

    private protected override bool Reshape(RigidBodyShape form, Vector3 scale, bool isUnchanged)
    {
        Scale = MathF.Abs(scale.Y);
        return Owner is not null && Shapes.Resize((BoxShape)form, SolidSize * Radius * Scale);
    }
}
