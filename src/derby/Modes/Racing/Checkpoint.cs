using System;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Tarnwick.Gameplay.Components;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Gameplay.GameModes.Derby.Racing;

/// <summary>A gate of a race, which stays and hears every car.</summary>
public sealed class Checkpoint : Trigger
{
    /// <summary>Once for each of the car's colliders.</summary>
    public event Action<AdvancedCar, Checkpoint>? OnCarEntered;

    protected override void OnWake()
    {
        base.OnWake();
        AutoDestroy = RestrictToPlayer = false;
    }

    protected override void OnTriggered(Collider other)
    {
        base.OnTriggered(other);
        if (other.Body?.Get<AdvancedCar>() is { } car)
        {
            OnCarEntered?.Invoke(car, this);
        }
    }
}
