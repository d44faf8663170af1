using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace BrontalEngine.Props.Vehicles.BaseVehicle.Parts;

/// <summary>A rigidly held part that loses one health for each m/s of a hit.</summary>
public class StaticVehiclePart : VehiclePart
{
    [Authored] public bool AttachRigidbodyOnBreak = true;

    public override void OnHit(CollisionRecord collision, Contact contact)
    {
        if (!IsBroken)
        {
            Health -= collision.RelativeVelocity.Length();
        }
    }

    /// <summary>A part that will fly off gets its body ready now.</summary>
    public override void SetOwner(Vehicle vehicle)
    {
        base.SetOwner(vehicle);
        if (AttachRigidbodyOnBreak && Get<Body>() is null)
        {
            Debris.Ready(SceneObject);
        }
    }

    public override void Break()
    {
        base.Break();
        if (AttachRigidbodyOnBreak && Get<Body>() is not { Enabled: true })
        {
            Debris.Throw(SceneObject, Owner);
        }
    }
}
