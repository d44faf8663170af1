using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Tarnwick.Platform;

namespace Tarnwick.Cars.DerbyCars.Tuning;

public enum CurveTestMode
{
    LowEnd,
    HighEnd,
    Both,
}

/// <summary>One car model's tuning at level 0 and at the top level.</summary>
public sealed class CarPresetCurve : Asset
{
    [Authored] public CarPreset LowEndPreset = null!;
    [Authored] public CarPreset HighEndPreset = null!;

    /// <summary>Applying clears this. Nothing reads it or the test settings after it: a car is always tuned by its own levels.</summary>
    [Authored] public bool EnableTesting;

    [Authored] public CurveTestMode PresetTestMode = CurveTestMode.Both;
    [Authored] public bool UseTestingUpgradeLevels;
    [Authored] public UpgradeLevels TestingUpgradeLevels;
    [Authored] public DebugOptions DebugOptions = new();

    public static UpgradeLevels CurveUpgradeLevels(UpgradeLevels levels) => levels;

    public void Apply(DerbyCar car, UpgradeLevels levels)
    {
        car.DebugOptions = DebugOptions;
        EnableTesting = false;
        CarPreset.Apply(car, LowEndPreset, HighEndPreset, CurveUpgradeLevels(levels));
    }
}
