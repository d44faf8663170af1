using System;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace BrontalEngine.Props.Vehicles.BaseVehicle.Parts;

/// <summary>A piece of a vehicle with health of its own, which comes off when that runs out.</summary>
public class VehiclePart : Component
{
    [Authored] public bool IsInvulnerable;

    /// <summary>Whether breaking takes the part off its parent.</summary>
    [Authored] public bool AutoDetach = true;

    [Authored] private float maxHealth = 100;
    private float health;

    public delegate void PartEventHandler(VehiclePart part);

    public event PartEventHandler? OnPartBroke;

    public Collider Collider { get; set; } = null!;

    public Vehicle? Owner { get; private set; }

    public float MaxHealth
    {
        get => maxHealth;
        set => SetMaxHealth(value);
    }

    public float Health
    {
        get => health;
        set => SetHealth(value);
    }

    public bool IsBroken => health == 0;

    /// <summary>Also fills the health.</summary>
    public void SetMaxHealth(float value)
    {
        maxHealth = value;
        SetHealth(value);
    }

    /// <summary>There is no upper limit, and every write of 0 or less breaks the part anew.</summary>
    public void SetHealth(float value)
    {
        if (value < health && IsInvulnerable)
        {
            return;
        }

        health = MathF.Max(value, 0);
        if (IsBroken)
        {
            Break();
        }
    }

    public virtual void SetOwner(Vehicle vehicle) => Owner = vehicle;

    public virtual void OnHit(CollisionRecord collision, Contact contact)
    {
    }

    public virtual void Break()
    {
        if (AutoDetach)
        {
            Transform.SetParent(null);
        }

        OnPartBroke?.Invoke(this);
    }

    protected override void OnWake() => SetHealth(maxHealth);
}
