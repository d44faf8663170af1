using Tarnwick.Platform;

namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Correctors;

/// <summary>A corrector that templates may carry. It has no effect.</summary>
public sealed class TurningCircleCorrector : Component;
