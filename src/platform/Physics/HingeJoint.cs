using System;
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Tarnwick.Platform.Physics;

/// <summary>Lets a body swing about one axis.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>Radians a second. A slower swing comes to rest at a limit.</summary>
    private const float SlowestBounce = 1;

    /// <summary>Degrees from a limit within which the hinge counts as having met it.</summary>
    private const float LimitReach = 1;

    private HingeAngle? hinge;

    /// <summary>How far the hinge stood open when its present constraint was made.</summary>
    private float startAngle;
    private float swingBefore;

    /// <summary>A point of the axis, in local space.</summary>
    [Authored] public Vector3 Anchor { get; set => Change(ref field, value); }

    /// <summary>In local space. A positive angle is clockwise seen from its tip.</summary>
    [Authored] public Vector3 Axis { get; set => Change(ref field, value); } = Vector3.UnitY;

    /// <summary>Null lets it turn freely.</summary>
    [Authored] public HingeLimits? Limits { get; set => Change(ref field, value); }

    /// <summary>Degrees from the pose in which the joint was made.</summary>
    public float Angle => startAngle + (hinge?.Angle.Degree ?? 0);

    private protected override Vector3 BearingImpulse => hinge!.Impulse;

    private Vector3 WorldAxis => Held!.Rotation.Rotate(Axis.Direction() is var axis && axis != Vector3.Zero ? axis : Vector3.UnitY);

    /// <summary>Radians a second.</summary>
    private float Swing => Vector3.Dot(hinge!.Body2.AngularVelocity - hinge.Body1.AngularVelocity, WorldAxis);

    internal override void BeginStep()
    {
        base.BeginStep();
        swingBefore = hinge is not null && Limits is { Bounce: > 0 } ? Swing : 0;
    }

    internal override void EndStep()
    {
        base.EndStep();
        if (MathF.Abs(swingBefore) > SlowestBounce && Limits is { } limits && !Held!.IsKinematic
            && (swingBefore > 0 ? Angle > limits.Max - LimitReach : Angle < limits.Min + LimitReach))
        {
            // The solver's limits only stop a swing.
            var own = hinge!.Body2;
            var rebound = WorldAxis * ((-swingBefore * Maths.Clamp01(limits.Bounce)) - Swing);
            own.AngularVelocity += rebound;
            own.Velocity += Vector3.Cross(rebound, Held.Rotation.Rotate(Held.CenterOfMass - (Anchor * Transform.WorldScale)));
        }
    }

    internal override void Untie()
    {
        (startAngle, hinge) = (Angle, null);
        base.Untie();
    }

    private protected override Vector3 AnchorOf(Body body) =>
        this.Accepts(Anchor, "hinge anchor") ? Transform.PointToWorld(Anchor) : body.Position;

    private protected override Constraint CreateBearing(RigidBody other, RigidBody own)
    {
        hinge = Simulation.World.CreateConstraint<HingeAngle>(other, own);
        var range = Limits is { } limits ? AngularLimit.FromDegree(FromStart(limits.Min), FromStart(limits.Max)) : AngularLimit.Full;
        hinge.Initialize(WorldAxis, range);
        return hinge;
    }

    private float FromStart(float angle) => Maths.Clamp(angle - startAngle, -180, 180);
}

/// <summary>How far a hinge opens, in degrees, and the share of its speed with which it rebounds from either end.</summary>
public readonly record struct HingeLimits(float Min, float Max, float Bounce = 0);
