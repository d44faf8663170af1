using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace BrontalEngine.Props.Vehicles.BaseVehicle.Parts;

/// <summary>A part with a body of its own, such as a door. Its health is the share of its joints that still hold.</summary>
public sealed class JointVehiclePart : VehiclePart
{
    private int jointsLeft;
    private int totalJoints;

    public void UpdateHealth() => SetHealth(totalJoints == 0 ? MaxHealth : MaxHealth * jointsLeft / totalJoints);

    public override void Break()
    {
        jointsLeft = 0;
        RemoveJoints(this);
        base.Break();
        if (Get<Body>() is { } body)
        {
            Owner.OrNull()?.KeepBalanceWithout(body);
            Debris.KickAway(body, Owner);
        }
    }

    internal static void RemoveJoints(SceneEntity target)
    {
        using var joints = Scratch<Joint>.Rent();
        target.CollectOwn(joints.Items);
        joints.Items.ForEach(static joint => joint.DestroyNow());
    }

    protected override void OnWake()
    {
        jointsLeft = totalJoints = GetAll<Joint>().Count;
        UpdateHealth();
    }

    protected override void OnJointBroke(float force)
    {
        // The step that wrecks the car may also have torn a joint; the part must not break twice.
        if (jointsLeft > 0)
        {
            jointsLeft--;
            UpdateHealth();
        }
    }

    protected override void OnContact(CollisionRecord collision)
    {
        if (!IsBroken && Owner.Exists() && collision.OtherBody != Owner.Body)
        {
            Owner.VehicleDamage?.OnPartCollision(this, collision);
        }
    }
}
