/*
 * Keeps a registry that maps colliders to breakable parts and passes the vehicle's contacts on to
 * them. AddPart puts a part component on an object, gives it its owner, registers it and
 * subscribes to its break event. ProcessPartCollisions finds the part by the vehicle's own
 * collider in a contact and lets it take the hit. A part whose health runs out calls back into
 * OnPartBroke, which takes it off the registry, schedules its destruction and raises OnPartBroken.
 */
using System.Collections.Generic;
using System.Linq;
using BrontalEngine.Props.Vehicles.BaseVehicle.Parts;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace BrontalEngine.Props.Vehicles;

// The registry of the parts that are still on the vehicle, by their colliders.
public partial class VehicleDamage
{
    /// <summary>Seconds for which what has come off lies about.</summary>
    protected const float DebrisLifetime = 5;

    private readonly OrderedDictionary<Collider, VehiclePart> parts = [];

    public delegate void PartBrokenEventhandler(VehiclePart part, Vehicle vehicle);

    public event PartBrokenEventhandler? OnPartBroken;

    /// <summary>Makes an object a breakable part with the default health.</summary>
    public VehiclePart? AddPart(Transform? target, bool hasJoints, bool useMeshDeformation)
    {
        if (!target.Exists())
        {
            Log.Warning("Trying to add a null part. Ignoring.");
            return null;
        }

        // The object's own collider wins; otherwise the first child that has one supplies it.
        var collider = target.Get<Collider>() ?? target.Children.Select(child => child.Get<Collider>()).FirstOrDefault(Liveness.Exists);
        if (collider is null)
        {
            Log.Warning($"Trying to add part \"{target.ObjectName}\" without a collider. Ignoring.");
            return null;
        }

        if (!hasJoints)
        {
            // This must precede SetOwner: a static part readies a new body there only if it finds
            // none.
            JointVehiclePart.RemoveJoints(target);
            target.Get<Body>()?.DestroyNow();
        }

        // A jointed part counts its joints when it wakes, so they must be on the object by now.
        VehiclePart part = hasJoints ? target.SceneObject.Add<JointVehiclePart>() : target.SceneObject.Add<StaticVehiclePart>();
        if (useMeshDeformation && Vehicle.VehicleVisuals is { DeformMeshes: true } visuals)
        {
            visuals.AddDeformer(target.SceneObject);
        }

        part.SetOwner(Vehicle);
        Register(collider, part);
        part.OnPartBroke += OnPartBroke;
        return part;
    }

    /// <summary>Makes an object a breakable part with that health; -1 leaves it the default.</summary>
    public VehiclePart? AddPart(Transform? target, float health, bool hasJoints, bool useMeshDeformation)
    {
        var part = AddPart(target, hasJoints, useMeshDeformation);
        // 0 breaks the part at once, before the caller gets it back. MaxHealth stays as it was.
        if (health != -1)
        {
            part?.SetHealth(health);
        }

        return part;
    }

    public void BreakAllParts()
    {
        // Breaking a part removes it from the registry, which would shift the indexes under a
        // direct loop.
        using var all = Scratch<VehiclePart>.Rent();
        for (var i = 0; i < parts.Count; i++)
        {
            all.Items.Add(parts.GetAt(i).Value);
        }

        foreach (var part in all.Items)
        {
            part.SetHealth(0);
        }
    }

    /// <summary>A hit on a jointed part raises the vehicle's collision events but costs no health.</summary>
    public virtual void OnPartCollision(VehiclePart part, CollisionRecord collision) => Vehicle.ProcessCollision(collision);

    protected virtual void OnPartBroke(VehiclePart part) => OnPartBroke(part, autoDestroy: true);

    protected virtual void OnPartBroke(VehiclePart part, bool autoDestroy)
    {
        parts.Remove(part.Collider);
        if (autoDestroy)
        {
            part.SceneObject.Destroy(DebrisLifetime);
        }

        OnPartBroken?.Invoke(part, Vehicle);
    }

    protected void Register(Collider collider, VehiclePart part)
    {
        // Removal looks the part up by this property, so it must equal the key.
        part.Collider = collider;
        parts[collider] = part;
    }

    private void ProcessPartCollisions(CollisionRecord collision)
    {
        foreach (var contact in collision.Contacts)
        {
            if (parts.TryGetValue(contact.Own, out var part))
            {
                // Two contacts on one collider hit twice: at 30 m/s a static part drops from 100
                // to 40. Once it breaks, later contacts no longer find it.
                part.OnHit(collision, contact);
                if (part.IsBroken)
                {
                    parts.Remove(part.Collider);
                }
            }
        }
    }
}
