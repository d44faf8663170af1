using Tarnwick.Platform;

namespace BrontalEngine.Props.Vehicles.BaseVehicle.Components;

/// <summary>A component on a vehicle's object that sets itself up when the vehicle says so, not when it wakes.</summary>
public abstract class VehicleComponent : Component
{
    public Vehicle Vehicle { get; private set; } = null!;

    public void SetVehicle(Vehicle vehicle)
    {
        Vehicle = vehicle;
        OnVehicleSet();
    }

    /// <summary>For a component that is added after the vehicle woke.</summary>
    public void ForceAttach()
    {
        if (Get<Vehicle>() is { } vehicle)
        {
            SetVehicle(vehicle);
        }
    }

    protected virtual void OnVehicleSet()
    {
    }
}
