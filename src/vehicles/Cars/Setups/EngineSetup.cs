namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars;

/// <summary>Torques in N·m, shared among the drive wheels.</summary>
public sealed class EngineSetup
{
    public float AccelerationTorque = 2300;

    /// <summary>Applied directly, not through the drive train.</summary>
    public float ReverseAccelerationTorque = 2000;
}
