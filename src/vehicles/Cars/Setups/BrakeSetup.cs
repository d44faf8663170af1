namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars;

/// <summary>Torques in N·m.</summary>
public sealed class BrakeSetup
{
    /// <summary>Divided by the number of drive wheels, yet applied to every wheel.</summary>
    public float BrakeTorque = 20000;

    /// <summary>Tuned with the rest, but nothing pulls the handbrake.</summary>
    public float HandbrakeTorque = 20000;
}
