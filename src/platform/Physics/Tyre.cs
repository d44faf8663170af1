using System;
using System.Collections.Generic;
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tarnwick.Platform.Physics;

/// <summary>
/// The state and the forces of one wheel. Spring, damper, brake and grip are all solved implicitly, so no setting makes them oscillate.
/// Pairs of numbers are (forward, sideways).
/// </summary>
internal sealed class Tyre(WheelCollider wheel)
{
    private const float Step = Clock.StepSeconds;

    /// <summary>Slip is sliding speed over rolling speed; below this many m/s of rolling it is measured against this.</summary>
    private const float WalkingPace = 3;

    /// <summary>The share of its load with which a tyre resists rolling. It lets a coasting car come to a true stop.</summary>
    private const float RollingResistance = 0.015f;

    /// <summary>The cosine of the steepest ground, seen from the wheel, that it stands on; anything steeper is a wall.</summary>
    private const float SteepestGround = 0.5f;

    /// <summary>In rest loads. A landing must not give a tyre the grip to trip the car.</summary>
    private const float MostLoadForGrip = 3;

    /// <summary>The m/s at which a wheel pressed past the top of its travel lifts the car back, at most.</summary>
    private const float BumpStopLift = 1;

    /// <summary>The share of an overtravel or of a standing tyre's creep that is taken back in a step.</summary>
    private const float Recovery = 0.2f;

    /// <summary>Under this many m/s a tyre that does not slide holds on to its spot.</summary>
    private const float StandingSpeed = 0.05f;

    private const float Tiny = 1e-4f;

    private Thrust lift;
    private Thrust drive;
    private Thrust side;
    private CastHit contact;
    private float radius;

    /// <summary>The wheel's inertia, bearing friction included, as a mass at its rim.</summary>
    private float rimMass;

    /// <summary>The rim's speed after this step under the motor alone.</summary>
    private float freeRimSpeed;
    private float rimSpeed;
    private float rollingSpeed;
    private float springImpulse;
    private float dampingMass;
    private float slowestLift;
    private float load;
    private bool isLocked;
    private bool isSliding;
    private Vector2 slip;
    private Vector2 creep;

    /// <summary>The most grip at the present slip, as a multiple of the load.</summary>
    private Vector2 grip;

    /// <summary>The slip that all of that grip would take.</summary>
    private Vector2 slipAtFullGrip;
    private (float? Drop, float Roll) pose;
    private (float? Drop, float Roll) previousPose;

    /// <summary>The newtons that this wheel carries when the vehicle stands.</summary>
    public float RestLoad { get; set; }

    public float Spin { get; private set; }

    public GroundContact Ground { get; private set; }

    /// <summary>The hub's drop below the top of the travel (null before the first step) and the radians it has rolled.</summary>
    public (float? Drop, float Roll) Shown(float fraction) =>
        (pose.Drop is { } drop ? float.Lerp(previousPose.Drop ?? drop, drop, fraction) : null,
            float.Lerp(previousPose.Roll, pose.Roll, fraction));

    public void Begin(Body body, List<RigidBodyShape> surroundings, ref Motion motion)
    {
        var attitude = body.Rotation * wheel.Shape!.Turn;
        var (top, up) = (body.Position + body.Rotation.Rotate(wheel.Offset), attitude.Rotate(Vector3.UnitY));
        var (sine, cosine) = MathF.SinCos(wheel.SteerAngle * Maths.ToRadians);
        var heading = attitude.Rotate(new Vector3(sine, 0, cosine));
        var travel = MathF.Max(wheel.Travel * wheel.Scale, 0);
        previousPose = pose with { Roll = Maths.Wrap(pose.Roll, MathF.Tau) };
        BeginSpin();
        FindGround(new Ray(top, -up), travel + radius, surroundings);
        if (contact.Collider is null || Vector3.Dot(contact.Normal, up) < SteepestGround)
        {
            LeaveGround();
            pose.Drop = travel;
            rollingSpeed = Vector3.Dot(body.Handle!.Velocity, heading);
            return;
        }

        var (normal, arm) = (contact.Normal, contact.Point - (Vector3)body.Handle!.Position);
        var forward = heading.OnPlane(normal).Direction();
        var groundVelocity = contact.Collider.Owner?.VelocityAt(contact.Point) ?? Vector3.Zero;
        var gripArm = arm + (up * wheel.ForceHeight * wheel.Scale);
        lift.Aim(body, arm, normal, groundVelocity, ref motion);
        drive.Aim(body, gripArm, forward, groundVelocity, ref motion);
        side.Aim(body, gripArm, Vector3.Cross(normal, forward), groundVelocity, ref motion);
        BeginSuspension(contact.Distance - radius);
        BeginGrip(new Motion(body.Handle.Velocity, body.Handle.AngularVelocity));
    }

    /// <summary>Finds this wheel's impulses, taking those of the others as they are.</summary>
    public void Solve(ref Motion motion)
    {
        if (contact.Collider is null)
        {
            return;
        }

        var rise = lift.FreeSpeed(motion);
        var sprung = MathF.Max((springImpulse - (dampingMass * rise)) / (1 + (dampingMass * lift.Mobility)), 0);
        lift.Set(MathF.Max(sprung, (slowestLift - rise) / lift.Mobility), ref motion);
        load = MathF.Min(lift.Impulse / Step, RestLoad * MostLoadForGrip);

        var impulse = SolveGrip(new Vector2(drive.FreeSpeed(motion), side.FreeSpeed(motion)) + (creep * (Recovery / Step)));
        drive.Set(impulse.X, ref motion);
        side.Set(impulse.Y, ref motion);
    }

    public void End(in Motion motion, bool isFaulty)
    {
        if (isFaulty)
        {
            LeaveGround();
            (Spin, Ground) = (0, default);
            return;
        }

        if (contact.Collider is null)
        {
            rimSpeed = Maths.Approach(freeRimSpeed, 0, BrakeImpulse / rimMass);
            rimSpeed = IsSpinningUp(rimSpeed - rollingSpeed) ? rollingSpeed + MostWheelspin : rimSpeed;
            Ground = default;
        }
        else
        {
            slip = new Vector2(rimSpeed - drive.Speed(motion), side.Speed(motion)) / Pace;
            Ground = new GroundContact(contact.Point, contact.Normal, slip.X, slip.Y, lift.Impulse / Step, contact.Collider);
            pose.Drop = Maths.Clamp(contact.Distance - radius + (lift.Speed(motion) * Step), 0, wheel.Travel * wheel.Scale);
            PressOnGround();
        }

        Spin = float.IsFinite(rimSpeed) ? rimSpeed / radius : 0;
        pose.Roll = previousPose.Roll + (Spin * Step);
    }

    private float Pace => MathF.Max(MathF.Abs(rollingSpeed), WalkingPace);

    /// <summary>The most that the brake and the rolling resistance can give at the rim in a step.</summary>
    private float BrakeImpulse => ((MathF.Abs(wheel.BrakeTorque) / radius) + (load * RollingResistance)) * Step;

    /// <summary>
    /// The motor spins the rim no further ahead of the ground than the best grip lies, and less the more the tyre slides sideways.
    /// A wheel that ran away would hold nothing sideways, and every bend taken under power would end in a spin.
    /// </summary>
    private float MostWheelspin =>
        MathF.CopySign(wheel.ForwardGrip.ExtremumSlip * Pace, wheel.MotorTorque)
        / (1 + MathF.Abs(slip.Y / MathF.Max(wheel.SidewaysGrip.ExtremumSlip, Tiny)));

    private bool IsSpinningUp(float wheelspin) => wheel.MotorTorque * (wheelspin - MostWheelspin) > 0;

    private void LeaveGround() =>
        (contact, lift, drive, side, slip, creep, load) = (default, default, default, default, default, default, 0);

    private void FindGround(Ray ray, float reach, List<RigidBodyShape> surroundings)
    {
        contact = default(CastHit) with { Distance = reach };
        var path = new Bounds(ray.Origin, ray.Origin).Including(ray.At(reach));
        foreach (var shape in surroundings)
        {
            var box = shape.WorldBoundingBox;
            if (Vector3.LessThanOrEqualAll(path.Min, box.Max) && Vector3.LessThanOrEqualAll(box.Min, path.Max)
                && wheel.CanStandOn(Shapes.ColliderOf(shape))
                && shape.RayCast(ray.Origin, ray.Direction, out var normal, out var distance)
                && distance < contact.Distance && distance > 0)
            {
                contact = new CastHit(Shapes.ColliderOf(shape), ray.At(distance), normal, distance);
            }
        }
    }

    private void BeginSpin()
    {
        radius = MathF.Max(wheel.Radius * wheel.Scale, Shapes.Thinnest);
        var discMass = MathF.Max(wheel.Mass / 2, Tiny);

        // Bearing friction shrinks with the wheel, or a stub would drag like a brake.
        rimMass = discMass + (MathF.Max(wheel.Damping, 0) * Step * wheel.Scale * wheel.Scale / (radius * radius));
        freeRimSpeed = ((Spin * radius * discMass) + (wheel.MotorTorque * Step / radius)) / rimMass;
    }

    private void BeginSuspension(float drop)
    {
        var (spring, damper, _) = wheel.Suspension;
        springImpulse = (RestLoad + (spring * (wheel.RestDrop - drop))) * Step;
        dampingMass = MathF.Max(damper + (spring * Step), 0) * Step;
        slowestLift = drop > 0 ? -drop / Step : MathF.Min(-drop * Recovery / Step, BumpStopLift);
    }

    private void BeginGrip(in Motion start)
    {
        var speed = new Vector2(drive.Speed(start), side.Speed(start));
        rollingSpeed = speed.X;

        // Forces that the wheels cannot foresee, such as a door's weight, would otherwise move a parked car a little in every step.
        var isStanding = !isSliding && speed.LengthSquared() < StandingSpeed * StandingSpeed;
        creep = isStanding ? creep + (speed * Step) : Vector2.Zero;
        creep.X = isLocked ? creep.X : 0;

        var (forward, sideways) = (wheel.ForwardGrip, wheel.SidewaysGrip);
        var peakSlip = Vector2.Max(new Vector2(forward.ExtremumSlip, sideways.ExtremumSlip), new Vector2(Tiny));
        var peakShare = Maths.Clamp((slip / peakSlip).Length(), Tiny, 1);
        var beyondPeak = Vector2.Max(Vector2.Abs(slip), peakSlip);
        grip = Vector2.Max(new Vector2(forward.At(beyondPeak.X), sideways.At(beyondPeak.Y)), new Vector2(Tiny));
        slipAtFullGrip = peakSlip * peakShare / GripCurve.Rise(peakShare);
    }

    /// <summary>
    /// The tyre's impulse on the body, given how the hub would move over the ground without it. Also settles the rim's speed.
    /// </summary>
    private Vector2 SolveGrip(Vector2 hubSpeed)
    {
        var (brake, momentum) = (BrakeImpulse, freeRimSpeed * rimMass);
        var turning = momentum;
        Vector2 impulse;
        if (MathF.Abs(momentum) <= brake + (grip.X * load * Step))
        {
            impulse = Friction(hubSpeed, drive.Mobility);
            turning = momentum - impulse.X;
            if (MathF.Abs(turning) <= brake)
            {
                (isLocked, rimSpeed) = (true, 0);
                return impulse;
            }
        }

        var braked = freeRimSpeed - (MathF.CopySign(brake, turning) / rimMass);
        impulse = Friction(hubSpeed with { X = hubSpeed.X - braked }, drive.Mobility + (1 / rimMass));
        (isLocked, rimSpeed) = (false, braked - (impulse.X / rimMass));
        if (IsSpinningUp(rimSpeed - hubSpeed.X - (impulse.X * drive.Mobility)))
        {
            impulse = Friction(hubSpeed with { X = -MostWheelspin }, 0);
            rimSpeed = hubSpeed.X + (impulse.X * drive.Mobility) + MostWheelspin;
        }

        return impulse;
    }

    /// <summary>
    /// The impulse against a sliding speed. The tread yields in proportion to the rolling speed, so a standing tyre is rigid;
    /// beyond the one friction ellipse of both directions it yields as much more as brings the impulse back onto it.
    /// </summary>
    private Vector2 Friction(Vector2 sliding, float forwardMobility)
    {
        var limit = grip * MathF.Max(load * Step, Tiny);
        var mobility = new Vector2(forwardMobility, side.Mobility) * limit;
        var yield = MathF.Max(MathF.Abs(rollingSpeed), Tiny);
        var used = sliding / (mobility + (slipAtFullGrip * yield));
        isSliding = used.LengthSquared() > 1;
        if (!isSliding)
        {
            return -used * limit;
        }

        // Newton's method on 1 / |used|, which is nearly linear in the yield.
        for (var i = 0; i < 2; i++)
        {
            var slope = Vector2.Dot(used * used, slipAtFullGrip / (mobility + (slipAtFullGrip * yield)));
            yield += (used.Length() - 1) * used.LengthSquared() / slope;
            used = sliding / (mobility + (slipAtFullGrip * yield));
        }

        return -Vector2.Normalize(used) * limit;
    }

    private void PressOnGround()
    {
        if (contact.Collider.Owner is { IsKinematic: false, Handle: { } handle } ground)
        {
            var impulse = -((lift.Direction * lift.Impulse) + (drive.Direction * drive.Impulse) + (side.Direction * side.Impulse));
            ground.Load(impulse / ground.Mass, ground.SpinFrom(Vector3.Cross(contact.Point - (Vector3)handle.Position, impulse)));
        }
    }
}
