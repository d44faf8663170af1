namespace BrontalEngine.Props.Vehicles.Cars.BaseCar;

/// <summary>The type by which a car knows its damage component.</summary>
public class CarDamage : VehicleDamage;
