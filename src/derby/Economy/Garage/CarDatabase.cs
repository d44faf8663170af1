using System.Collections.Generic;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Tarnwick.Platform;

namespace Tarnwick.Management.CarManagement;

/// <summary>The car templates in the order of the garage's slots.</summary>
public sealed class CarDatabase : Asset
{
    [Authored] public List<AdvancedCar> Cars = [];
}
