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

    public override void Break()
    {
        base.Break();
        if (AttachRigidbodyOnBreak && Get<Body>() is null)
        {
            Debris.Throw(SceneObject, Owner);
        }
    }
}
