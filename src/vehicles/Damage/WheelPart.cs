/*
 * Restricts a wheel's damage to contacts with colliders on the vehicle layer, then leaves the
 * health arithmetic to StaticVehiclePart. When the health runs out, Break runs the general part
 * logic first and then reports the wheel through its own event.
 */
using BrontalEngine.Props.Vehicles.BaseVehicle.Parts;
using BrontalEngine.Props.Vehicles.Cars.BaseCar;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars;

/// <summary>A wheel's health. Only other vehicles hurt it, and its collider stays on the car when it breaks.</summary>
public sealed class WheelPart : StaticVehiclePart
{
    public delegate void WheelEventHandler(WheelData wheel);

    public event WheelEventHandler? OnWheelBroke;

    public WheelData WheelData { get; set; } = null!;

    public override void OnHit(CollisionRecord collision, Contact contact)
    {
        var isProtected = Owner is AdvancedCar { VehicleDamage.AreWheelsInvulnerable: true };
        if (!isProtected && contact.Other.OrNull()?.SceneObject.Layer == Owner?.VehicleLayer)
        {
            base.OnHit(collision, contact);
        }
    }

    public override void Break()
    {
        base.Break();
        if (OnWheelBroke is not null)
        {
            // Set before the event, so that handlers already see the wheel as broken.
            WheelData.IsBroken = true;
            OnWheelBroke(WheelData);
        }
    }

    /// <summary>
    /// Overrides the authored flags: the wheel keeps its parent, and no body is readied or thrown
    /// for it.
    /// </summary>
    protected override void OnWake()
    {
        base.OnWake();
        (AutoDetach, AttachRigidbodyOnBreak) = (false, false);
    }
}
