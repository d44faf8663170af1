/*
 * Dresses one part of a car: the target picks that part's mesh renderers, which go with the
 * material to the static skin setter.
 */
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Components;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Management.CarManagement.Upgrading;

public enum CarSkinTarget
{
    /// <summary>
    /// Value zero, so a target that is never set means the body.
    /// </summary>
    Body,
    Wheels,
    Driver,
}

/// <summary>A material and the part of a car that wears it.</summary>
public sealed record CarSkin(string ID, Material? Material, CarSkinTarget Target)
{
    public void Apply(AdvancedCar car) => Apply(car.VehicleVisuals!);

    /// <summary>
    /// Any target besides body and wheels, even an undefined value, dresses the driver.
    /// </summary>
    public void Apply(AdvancedCarVisuals visuals) => AdvancedCarVisuals.SetSkin(
        Target switch
        {
            CarSkinTarget.Body => visuals.BodyMeshRenderers,
            CarSkinTarget.Wheels => visuals.WheelMeshRenderers,
            _ => visuals.DriverMeshRenderers,
        },
        Material);
}
