/*
 * Sets the car's mass, drag, downforce and speed caps from two presets, using two separate
 * weights.
 */
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;

namespace Tarnwick.Cars.DerbyCars.Tuning;

/// <summary>The body, blended by the handling level, and the speed caps, blended by the engine level.</summary>
public sealed class PhysicsPreset
{
    public PhysicsSetup PhysicsSetup = new();

    public static void Apply(DerbyCar car, CarPreset low, CarPreset high, UpgradeLevels levels)
    {
        var (setup, from, to) = (car.PhysicsSetup, low.PhysicsPreset.PhysicsSetup, high.PhysicsPreset.PhysicsSetup);
        // Raising only the handling level moves these three and leaves the speed caps alone.
        setup.Mass = float.Lerp(from.Mass, to.Mass, levels.HandlingNormalized);
        setup.Drag = float.Lerp(from.Drag, to.Drag, levels.HandlingNormalized);
        setup.DownforcePerMs = float.Lerp(from.DownforcePerMs, to.DownforcePerMs, levels.HandlingNormalized);
        // The caps follow the engine level: 100 and 180 km/h at level 5 give 120, whatever the
        // handling level is.
        setup.MaxSpeedKmh = float.Lerp(from.MaxSpeedKmh, to.MaxSpeedKmh, levels.EngineNormalized);
        setup.MaxReverseSpeedKmh = float.Lerp(from.MaxReverseSpeedKmh, to.MaxReverseSpeedKmh, levels.EngineNormalized);
    }
}
