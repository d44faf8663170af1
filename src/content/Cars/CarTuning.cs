using System.Numerics;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Drive;
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Platform;

namespace Tarnwick.Content.Cars;

/// <summary>Turns a car's few performance figures into a whole preset.</summary>
internal static class CarTuning
{
    private const float Travel = 0.28f;

    /// <summary>The share of the travel by which the standing car compresses its springs.</summary>
    private const float Sag = 0.45f;

    /// <summary>
    /// A short first gear that pulls hard from a standstill, then two long ones. Damage grows with the square of the speed,
    /// so the pull of the second gear decides how long a destruction match lasts.
    /// </summary>
    public static DriveSystem DriveTrain() => new()
    {
        Engine = new SimulatedEngine { TorqueCurve = Curve.Linear((0, 0.85f), (0.2f, 1), (0.75f, 1), (1, 0.8f)), RpmWindSpeed = 2 },
        Gearbox = new SimulatedGearbox
        {
            Gears = [Gear("Gear 1", 0.3f, 1.05f), Gear("Gear 2", 0.72f, 0.55f), Gear("Gear 3", 1.05f, 0.55f)],
            ReverseGear = Gear("Reverse", -1, -1),
            ShiftDuration = 0.12f,
            ShiftDownThreshold = 0.3f,
            ShiftUpThreshold = 0.9f,
        },
    };

    /// <param name="share">0 for upgrade level 0, 1 for the top level.</param>
    public static CarPreset Preset(CarModel model, float share)
    {
        var (car, grip) = (model.Performance, model.Performance.Grip.At(share));
        float Between(float low, float high) => float.Lerp(low, high, share);
        return new CarPreset
        {
            WheelsPreset =
            {
                // The rear tyres need more slip for their grip, so the tail steps out in a hard turn, raises dust, and comes back.
                FrontWheels = Axle(model, traction: 1.9f, new(0.18f, grip, 0.9f, grip * 0.95f, 1)),
                RearWheels = Axle(model, traction: Between(1.15f, 1.35f), new(0.42f, grip * 1.05f, 0.68f, grip * 1.05f, 1)),
            },
            SteeringPreset =
            {
                SteeringSetup =
                {
                    AngleRange = new(13, 38),
                    SpeedRangeKmh = new(15, 95),
                    SteeringRiseRate = Between(5, 6.5f),
                    SteeringFallRate = Between(8, 10),
                },
            },
            PhysicsPreset =
            {
                PhysicsSetup =
                {
                    Mass = car.Mass,
                    DownforcePerMs = car.Mass * Between(0.07f, 0.09f),
                    MaxSpeedKmh = car.TopSpeed.At(share),
                    MaxReverseSpeedKmh = Between(27, 36),
                },
            },
            HandlingSystemPreset = { HandlingSystemSetup = { SteeringHelper = Between(0.25f, 0.3f) } },
            EnginePreset =
            {
                // Reverse spins the wheels against a wall, so that a bot which has backed into one slides its tail free.
                EngineSetup = { AccelerationTorque = car.Torque.At(share), ReverseAccelerationTorque = car.Torque.At(share) * 1.3f },
            },
            BrakePreset = { BrakeSetup = { BrakeTorque = car.Mass * Between(2.1f, 3.2f) } },
            MiscPreset =
            {
                Health = (int)car.Health.At(share),
                WheelHealth = (int)Between(70, 200),
                Nitro = Between(8, 15),
                nitroTorqueRatio = Between(1.6f, 1.75f),
            },
        };
    }

    private static SimulatedGear Gear(string name, float topSpeedShare, float torque) =>
        new() { Name = name, SpeedRange = new Vector2(0, topSpeedShare), TorqueMultiplier = torque };

    private static WheelColliderPreset Axle(CarModel model, float traction, WheelFrictionPreset sideways) => new()
    {
        Radius = model.Shape.Wheels.Radius,
        SuspensionDistance = Travel,

        // The car puts each collider on its hub at rest, and the travel begins above that.
        Center = Vector3.UnitY * Travel * (1 - Sag),
        ForceAppPointDistance = 0.06f,
        Suspension = new(Spring: model.Performance.Mass * 24, Damper: model.Performance.Mass * 2.4f, Sag),
        ForwardFriction = new(0.4f, traction, 0.8f, traction * 0.85f, 1),
        SidewaysFriction = sideways,
    };
}
