/*
 * Interpolates the steering helper between the two presets by the handling level over 20 and
 * assigns it straight to the car's handling systems, so level 10 gives the average.
 */
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;

namespace Tarnwick.Cars.DerbyCars.Tuning;

/// <summary>The steering helper, blended by the handling level.</summary>
public sealed class HandlingSystemPreset
{
    public HandlingSystemSetup HandlingSystemSetup = new();

    public static void Apply(DerbyCar car, CarPreset low, CarPreset high, UpgradeLevels levels)
    {
        var (from, to) = (low.HandlingSystemPreset.HandlingSystemSetup, high.HandlingSystemPreset.HandlingSystemSetup);
        car.HandlingSystems.SteeringHelper = float.Lerp(from.SteeringHelper, to.SteeringHelper, levels.HandlingNormalized);
    }
}
