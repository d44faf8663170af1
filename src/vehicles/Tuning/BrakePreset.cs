/*
 * Sets both brake torques by linear interpolation between the two presets, with the brakes level
 * over 20 as the weight: level 10 lands halfway, and level 0 gives the low preset's torques
 * exactly.
 */
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;

namespace Tarnwick.Cars.DerbyCars.Tuning;

/// <summary>The brake torques, blended by the brakes level.</summary>
public sealed class BrakePreset
{
    public BrakeSetup BrakeSetup = new();

    public static void Apply(DerbyCar car, CarPreset low, CarPreset high, UpgradeLevels levels)
    {
        var (setup, from, to) = (car.BrakeSetup, low.BrakePreset.BrakeSetup, high.BrakePreset.BrakeSetup);
        setup.BrakeTorque = float.Lerp(from.BrakeTorque, to.BrakeTorque, levels.BrakesNormalized);
        setup.HandbrakeTorque = float.Lerp(from.HandbrakeTorque, to.HandbrakeTorque, levels.BrakesNormalized);
    }
}
