namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars;

/// <summary>A car's diagnostic switches, handed over by its tuning. There are none at present.</summary>
public sealed record DebugOptions;
