using BrontalEngine.Props.Vehicles.Cars.BaseCar;
using Skarvel.Gameplay.Opponents;
using Tarnwick.Platform;

namespace Tarnwick.Cars.DerbyCars.Tuning;

/// <summary>Holds a car's upgrade levels and tunes the car on the frame after they change, which also restores its health.</summary>
public sealed class CarConfigurator : CarComponent
{
    [Authored] public CarPresetCurve PresetCurve = null!;

    [Authored] private UpgradeLevels upgradeLevels;
    private DerbyCar car = null!;
    private bool isTuningDirty = true;

    public UpgradeLevels UpgradeLevels
    {
        get => upgradeLevels;
        set => (upgradeLevels, isTuningDirty) = (value, true);
    }

    [Authored] public UpgradeLevels UpgradeLevelsMax { get; private set; } = UpgradeLevels.Max;

    /// <summary>The game time at which the car was last tuned.</summary>
    public float HandlingApplicationTime { get; private set; }

    public void SetUpgradeLevels(UpgradeLevels levels) => UpgradeLevels = levels;

    public void SetUpgradeLevels(OpponentDifficultyCharacteristics difficulty) =>
        UpgradeLevels = new UpgradeLevels(difficulty.ArmorLevel, difficulty.BrakesLevel, difficulty.EngineLevel, difficulty.HandlingLevel);

    public void ApplyCarPreset()
    {
        HandlingApplicationTime = Clock.Time;
        isTuningDirty = false;
        PresetCurve.Apply(car, upgradeLevels);
    }

    public void ProcessLevelChanges()
    {
        if (isTuningDirty)
        {
            ApplyCarPreset();
        }
    }

    protected override void OnVehicleSet() => car = (DerbyCar)Vehicle;

    protected override void OnFrame() => ProcessLevelChanges();
}
