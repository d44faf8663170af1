using System.Numerics;
using Tarnwick.Cars.DerbyCars.Tuning;

namespace Tarnwick.Content.Cars;

/// <summary>Turns a car's few performance figures into a whole preset.</summary>
internal static class CarTuning
{
    private const float Travel = 0.28f;

    /// <summary>The share of the travel by which the standing car compresses its springs.</summary>
    private const float Sag = 0.45f;

    /// <param name="share">0 for upgrade level 0, 1 for the top level.</param>
    public static CarPreset Preset(CarModel model, float share)
    {
        var car = model.Performance;
        float Between(float low, float high) => float.Lerp(low, high, share);
        return new CarPreset
        {
            WheelsPreset = { FrontWheels = Axle(model, car.Grip.At(share)), RearWheels = Axle(model, car.Grip.At(share) * 1.12f) },
            SteeringPreset =
            {
                SteeringSetup = { AngleRange = new(14, 38), SpeedRangeKmh = new(15, 95), SteeringRiseRate = Between(5, 6.5f), SteeringFallRate = Between(8, 10) },
            },
            PhysicsPreset =
            {
                PhysicsSetup =
                {
                    Mass = car.Mass,
                    DownforcePerMs = car.Mass * Between(0.07f, 0.09f),
                    MaxSpeedKmh = car.TopSpeed.At(share),
                    MaxReverseSpeedKmh = Between(45, 60),
                },
            },
            HandlingSystemPreset = { HandlingSystemSetup = { SteeringHelper = Between(0.3f, 0.42f) } },
            EnginePreset = { EngineSetup = { AccelerationTorque = car.Torque.At(share), ReverseAccelerationTorque = car.Torque.At(share) * 0.85f } },
            BrakePreset = { BrakeSetup = { BrakeTorque = car.Mass * Between(1.8f, 2.7f) } },
            MiscPreset =
            {
                Health = (int)car.Health.At(share),
                WheelHealth = (int)Between(45, 90),
                Nitro = Between(8, 15),
                nitroTorqueRatio = Between(1.6f, 1.75f),
            },
        };
    }

    private static WheelColliderPreset Axle(CarModel model, float grip) => new()
    {
        Radius = model.Shape.Wheels.Radius,
        SuspensionDistance = Travel,

        // The car puts each collider on its hub at rest, and the travel begins above that.
        Center = Vector3.UnitY * Travel * (1 - Sag),
        ForceAppPointDistance = 0.15f,
        Suspension = new(Spring: model.Performance.Mass * 24, Damper: model.Performance.Mass * 2.4f, Sag),
        ForwardFriction = new(0.4f, 1.9f, 0.8f, 1.5f, 1),
        SidewaysFriction = new(0.15f, grip, 0.65f, grip * 0.88f, 1),
    };
}
