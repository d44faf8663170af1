/*
 * Sets the forward and reverse drive torques by interpolating between the two presets with one
 * shared weight, the engine level over 20. With torques of 400 and 800, level 5 gives 500.
 */
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;

namespace Tarnwick.Cars.DerbyCars.Tuning;

/// <summary>The drive torques, blended by the engine level.</summary>
public sealed class EnginePreset
{
    public EngineSetup EngineSetup = new();

    public static void Apply(DerbyCar car, CarPreset low, CarPreset high, UpgradeLevels levels)
    {
        var (setup, from, to) = (car.EngineSetup, low.EnginePreset.EngineSetup, high.EnginePreset.EngineSetup);
        setup.AccelerationTorque = float.Lerp(from.AccelerationTorque, to.AccelerationTorque, levels.EngineNormalized);
        setup.ReverseAccelerationTorque = float.Lerp(from.ReverseAccelerationTorque, to.ReverseAccelerationTorque, levels.EngineNormalized);
    }
}
