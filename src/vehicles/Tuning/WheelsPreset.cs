/*
 * Tunes each wheel collider of the car from the front or rear settings of both presets, weighted
 * by the handling level.
 */
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;

namespace Tarnwick.Cars.DerbyCars.Tuning;

/// <summary>Suspension and tyres, blended by the handling level.</summary>
public sealed class WheelsPreset
{
    public WheelColliderPreset FrontWheels = new();
    public WheelColliderPreset RearWheels = new();

    public static void Apply(DerbyCar car, CarPreset low, CarPreset high, UpgradeLevels levels)
    {
        for (var i = 0; i < car.WheelColliders.Count; i++)
        {
            WheelColliderPreset.Apply(car.WheelColliders[i], low.WheelsPreset.For(i), high.WheelsPreset.For(i), levels.HandlingNormalized);
        }
    }

    /// <summary>
    /// Goes by position alone, so the car must list its front wheels first; each later index gets
    /// the rear settings.
    /// </summary>
    private WheelColliderPreset For(int wheelIndex) => wheelIndex < AdvancedCar.WheelsPerAxle ? FrontWheels : RearWheels;
}
