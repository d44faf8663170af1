/*
 * Gathers the sections of a car's tuning and applies them all in one call. A low and a high preset
 * go whole to each section, which picks out its own part of both, so neither preset is changed.
 */
using Tarnwick.Platform;

namespace Tarnwick.Cars.DerbyCars.Tuning;

/// <summary>One complete tuning. Each sub-preset knows which numbers of the car it writes and which level blends them, unclamped.</summary>
public sealed class CarPreset : Asset
{
    [Authored] public WheelsPreset WheelsPreset = new();
    [Authored] public SteeringPreset SteeringPreset = new();
    [Authored] public PhysicsPreset PhysicsPreset = new();
    [Authored] public HandlingSystemPreset HandlingSystemPreset = new();
    [Authored] public EnginePreset EnginePreset = new();
    [Authored] public BrakePreset BrakePreset = new();
    [Authored] public MiscPreset MiscPreset = new();

    /// <summary>
    /// A new section needs its own call here, or its numbers never reach the car.
    /// </summary>
    public static void Apply(DerbyCar car, CarPreset low, CarPreset high, UpgradeLevels levels)
    {
        WheelsPreset.Apply(car, low, high, levels);
        SteeringPreset.Apply(car, low, high, levels);
        PhysicsPreset.Apply(car, low, high, levels);
        HandlingSystemPreset.Apply(car, low, high, levels);
        EnginePreset.Apply(car, low, high, levels);
        BrakePreset.Apply(car, low, high, levels);
        MiscPreset.Apply(car, low, high, levels);
    }
}
