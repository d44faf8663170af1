/*
 * Sets how the car steers, partly by copying and partly by interpolating between two presets.
 */
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;

namespace Tarnwick.Cars.DerbyCars.Tuning;

/// <summary>The steering rates, blended by the handling level. The angles always come from the high end.</summary>
public sealed class SteeringPreset
{
    public SteeringSetup SteeringSetup = new();

    public static void Apply(DerbyCar car, CarPreset low, CarPreset high, UpgradeLevels levels)
    {
        var (setup, from, to) = (car.SteeringSetup, low.SteeringPreset.SteeringSetup, high.SteeringPreset.SteeringSetup);
        // These three are copied, not blended, so editing them in the low preset changes nothing
        // and a level 0 car already has the high preset's values.
        setup.SpeedToAngleCurve = to.SpeedToAngleCurve;
        setup.SpeedRangeKmh = to.SpeedRangeKmh;
        setup.AngleRange = to.AngleRange;
        setup.SteeringRiseRate = float.Lerp(from.SteeringRiseRate, to.SteeringRiseRate, levels.HandlingNormalized);
        setup.SteeringFallRate = float.Lerp(from.SteeringFallRate, to.SteeringFallRate, levels.HandlingNormalized);
    }
}
