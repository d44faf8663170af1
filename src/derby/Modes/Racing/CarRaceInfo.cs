using System.Collections.Generic;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;

namespace Tarnwick.Gameplay.GameModes.Derby.Racing;

/// <summary>How one car is getting on in a race.</summary>
public sealed class CarRaceInfo(AdvancedCar car)
{
    public AdvancedCar Car { get; } = car;

    /// <summary>The laps completed.</summary>
    public int Lap { get; set; }

    /// <summary>Seconds.</summary>
    public float CurrentLapTime { get; set; }

    public List<float> LapTimes { get; } = [];

    /// <summary>The index of the checkpoint to pass next.</summary>
    public int Checkpoint { get; set; }

    /// <summary>The checkpoints passed since the start, and the share of the way to the next.</summary>
    public float CheckpointProgress { get; set; }

    /// <summary>That share alone.</summary>
    public float CheckpointProgressCurrent { get; set; }

    /// <summary>The leader comes first.</summary>
    public int CompareTo(CarRaceInfo other) => other.CheckpointProgress.CompareTo(CheckpointProgress);
}
