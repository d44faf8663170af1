namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars;

/// <summary>The driving aids.</summary>
public sealed class HandlingSystemSetup
{
    /// <summary>The share of each change of heading that the velocity follows at once; 0 is off.</summary>
    public float SteeringHelper;
}
