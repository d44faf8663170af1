using BrontalEngine.Props.Vehicles.BaseVehicle.Components;

namespace BrontalEngine.Props.Vehicles.Cars.BaseCar;

/// <summary>The base of further components that a kind of car brings along.</summary>
public class CarComponent : VehicleComponent;
