namespace BrontalEngine.Props.Vehicles.Cars.BaseCar;

/// <summary>The type by which a car knows its visuals.</summary>
public class CarVisuals : VehicleVisuals;
