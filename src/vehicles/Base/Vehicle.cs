using System;
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Gameplay;
using BrontalEngine.Props.Vehicles.BaseVehicle.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace BrontalEngine.Props.Vehicles;

/// <summary>A body that finds the vehicle components on its object when it wakes, and turns its contacts into events.</summary>
public abstract class Vehicle : Controllable
{
    public const string LayerName = "Vehicles";
    public const float KmhPerMs = 3.6f;

    /// <summary>The key of this model in the garage and in stored upgrades.</summary>
    [Authored] public string ID = "";

    /// <summary>A direct child that marks the centre of mass.</summary>
    [Authored] public Transform COM = null!;

    private static CollisionLogger? collisionLog;

    private readonly List<VehicleComponent> vehicleComponents = new(8);

    static Vehicle() => Statics.Track(typeof(Vehicle));

    public delegate void CollisionEventHandler(Vehicle vehicle, CollisionRecord collision);

    public delegate void VehicleCollisionEventHandler(Vehicle receiver, Vehicle inflicter, CollisionRecord collision);

    public event CollisionEventHandler? OnCollision;

    public event VehicleCollisionEventHandler? OnVehicleCollision;

    public Body Body => field ??= Require<Body>();

    public int VehicleLayer { get; private set; }

    /// <summary>Along the forward axis, negative in reverse, as of the last physics step.</summary>
    public float SpeedMs { get; private set; }

    /// <inheritdoc cref="SpeedMs"/>
    public float SpeedKmh => SpeedMs * KmhPerMs;

    public float AbsSpeedMs => MathF.Abs(SpeedMs);

    public float AbsSpeedKmh => MathF.Abs(SpeedKmh);

    public VehicleDamage? VehicleDamage { get; private set; }

    public VehicleVisuals? VehicleVisuals { get; private set; }

    private static CollisionLogger CollisionLog => collisionLog ??= new CollisionLogger();

    public void ResetCenterOfMass() => Body.CenterOfMass = COM.LocalPosition;

    /// <summary>
    /// Keeps the balance that the vehicle was tuned with when a part that hung on it by joints, such as a door, comes away: the
    /// centre of mass moves level toward the part by the part's share of the weight. Otherwise the loss of one door left the other
    /// side the heavier, and the push of the driven wheels, no longer through the middle, turned the car aside under throttle alone.
    /// </summary>
    public void KeepBalanceWithout(Body part)
    {
        var toward = Transform.PointToLocal(part.WorldCenterOfMass) - Body.CenterOfMass;
        Body.CenterOfMass += part.Mass / Body.Mass * (toward with { Y = 0 });
    }

    public void UpdateSpeedCalculations() => SpeedMs = Vector3.Dot(Body.Velocity, Transform.Forward);

    /// <summary>Whether <paramref name="other"/> has damaged this vehicle a moment ago. The reverse pair is counted apart.</summary>
    public bool HasRecentCollision(Vehicle other) => CollisionLog.HasRecentCollision(SceneObject, other.SceneObject, preserveOrder: true);

    public void RegisterCollision(Vehicle other) => CollisionLog.RegisterCollision(SceneObject, other.SceneObject);

    /// <summary>The log outlives the match, and would otherwise hold the last cars that met, and their whole scene, until the next.</summary>
    protected override void OnDestruction()
    {
        base.OnDestruction();
        collisionLog?.Forget(SceneObject);
    }

    public virtual void ProcessCollision(CollisionRecord collision)
    {
        OnCollision?.Invoke(this, collision);
        if (collision.OtherBody is { } body && body.SceneObject.Layer == VehicleLayer && body.Get<Vehicle>() is { } other)
        {
            OnVehicleCollision?.Invoke(this, other, collision);
            OnBump(other, collision);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        ResetCenterOfMass();
        VehicleLayer = Layers.Find(LayerName);
        VehicleDamage = GetVehicleComponent<VehicleDamage>();
        VehicleVisuals = GetVehicleComponent<VehicleVisuals>();
        AssignVehicleComponents();
        ActivateVehicleComponents();
    }

    protected override void OnFirstFrame() => ResetCenterOfMass();

    protected override void OnContact(CollisionRecord collision) => ProcessCollision(collision);

    protected virtual void OnBump(Vehicle other, CollisionRecord collision)
    {
    }

    protected abstract void AssignVehicleComponents();

    /// <summary>Finds a component on this object and lists it. Components are activated in the order in which they were found.</summary>
    protected T? GetVehicleComponent<T>() where T : VehicleComponent
    {
        var component = Get<T>();
        if (component is not null)
        {
            vehicleComponents.Add(component);
        }

        return component;
    }

    private void ActivateVehicleComponents() => vehicleComponents.ForEach(component => component.SetVehicle(this));
}
