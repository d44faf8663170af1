using System;
using System.Collections.Generic;
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tarnwick.Platform.Physics;

/// <summary>
/// The wheels of one body. Their forces are found together, against the velocity that the body will have at the end of the step,
/// so that none can overshoot: that is what keeps a parked car from shivering.
/// </summary>
internal sealed class Chassis(Body body)
{
    private const int Rounds = 3;

    private bool isFaulty;

    public List<WheelCollider> Wheels { get; } = [];

    /// <summary>The box around everything that the wheels can stand on, in the solver body's frame.</summary>
    public Bounds Reach { get; private set; }

    /// <summary>Shares the body's mass among the wheels so that it stands level on them.</summary>
    public void ShareOut(Vector3 centerOfMass)
    {
        var (middle, spread) = (Vector2.Zero, new Vector2(Shapes.Thinnest));
        foreach (var wheel in Wheels)
        {
            middle += wheel.Offset.XZ() / Wheels.Count;
        }

        foreach (var wheel in Wheels)
        {
            spread += (wheel.Offset.XZ() - middle) * (wheel.Offset.XZ() - middle);
        }

        Reach = default;
        foreach (var wheel in Wheels)
        {
            var top = wheel.Offset - centerOfMass;
            var sole = top - (wheel.Shape!.Turn.Rotate(Vector3.UnitY) * (wheel.Travel + wheel.Radius) * wheel.Scale);
            Reach = Reach.Including(top).Including(sole);
            var share = (1f / Wheels.Count) + Vector2.Dot((centerOfMass.XZ() - middle) / spread, wheel.Offset.XZ() - middle);
            wheel.Tyre.RestLoad = MathF.Max(share, 0) * body.Mass * Simulation.Gravity.Length();
        }
    }

    public void Step(List<RigidBodyShape> surroundings)
    {
        var fall = body.HasGravity ? Simulation.Gravity * Clock.StepSeconds : Vector3.Zero;
        var free = new Motion((Vector3)body.Handle!.Velocity + body.Gain + fall, (Vector3)body.Handle.AngularVelocity + body.SpinGain);
        var motion = free;
        foreach (var wheel in Wheels)
        {
            wheel.Tyre.Begin(body, surroundings, ref motion);
        }

        for (var round = 0; round < Rounds; round++)
        {
            // Going back and forth favours neither side of the car.
            for (var i = 0; i < Wheels.Count; i++)
            {
                Wheels[round % 2 == 0 ? i : Wheels.Count - 1 - i].Tyre.Solve(ref motion);
            }
        }

        // A wheel with a non-finite setting is reported once, not in every step.
        var outcome = motion.Velocity + motion.Spin;
        isFaulty = isFaulty ? !outcome.IsFinite() : !body.Accepts(outcome, "force of the wheels");
        foreach (var wheel in Wheels)
        {
            wheel.Tyre.End(motion, isFaulty);
        }

        if (!isFaulty)
        {
            body.Load(motion.Velocity - free.Velocity, motion.Spin - free.Spin);
        }
    }
}

/// <summary>A body's linear and angular velocity.</summary>
internal record struct Motion(Vector3 Velocity, Vector3 Spin);

/// <summary>One direction in which a wheel pushes its body, and the impulse that it gives along it in this step.</summary>
internal struct Thrust
{
    private Vector3 moment;
    private Vector3 gain;
    private Vector3 spinGain;
    private float groundSpeed;

    public Vector3 Direction { get; private set; }

    /// <summary>The speed along the direction that a unit of impulse causes.</summary>
    public float Mobility { get; private set; }

    public float Impulse { get; private set; }

    /// <summary>Takes aim for a new step, with the last step's impulse as the first guess.</summary>
    public void Aim(Body body, Vector3 arm, Vector3 direction, Vector3 groundVelocity, ref Motion motion)
    {
        (Direction, moment, groundSpeed) = (direction, Vector3.Cross(arm, direction), Vector3.Dot(groundVelocity, direction));
        (gain, spinGain) = (direction / body.Mass, body.SpinFrom(moment));
        Mobility = Vector3.Dot(gain, direction) + Vector3.Dot(spinGain, moment);
        motion = new Motion(motion.Velocity + (gain * Impulse), motion.Spin + (spinGain * Impulse));
    }

    /// <summary>Over the ground.</summary>
    public readonly float Speed(in Motion motion) =>
        Vector3.Dot(motion.Velocity, Direction) + Vector3.Dot(motion.Spin, moment) - groundSpeed;

    /// <summary>The speed there would be without this thrust.</summary>
    public readonly float FreeSpeed(in Motion motion) => Speed(motion) - (Impulse * Mobility);

    public void Set(float impulse, ref Motion motion)
    {
        var change = impulse - Impulse;
        Impulse = impulse;
        motion = new Motion(motion.Velocity + (gain * change), motion.Spin + (spinGain * change));
    }
}
