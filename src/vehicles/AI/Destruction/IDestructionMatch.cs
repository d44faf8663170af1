using System.Collections.Generic;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using BrontalEngine.Props.Vehicles.Cars.BaseCar;

namespace Tarnwick.AI.Agents.Derby.Destruction;

/// <summary>What destruction bots see of their match. The current game mode implements it.</summary>
public interface IDestructionMatch
{
    IReadOnlyList<AdvancedCar> SpawnedCars { get; }

    Car? PlayerCar { get; }

    /// <summary>Seconds since the car last touched a running vehicle.</summary>
    float GetContactTime(Car car);
}
