using BrontalEngine.Props.Vehicles.BaseVehicle.Components;

namespace BrontalEngine.Props.Vehicles.Cars.BaseCar;

/// <summary>The type by which a car finds its audio.</summary>
public class CarAudio : VehicleComponent;
