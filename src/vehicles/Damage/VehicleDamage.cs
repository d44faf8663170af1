using System;
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Props.Vehicles.BaseVehicle.Components;
using BrontalEngine.Tools;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace BrontalEngine.Props.Vehicles;

/// <summary>
/// A vehicle's health. A contact costs an impact term from the relative speed and, against a vehicle, a ram term from the two
/// speeds and their angle. After a damaging ram the same attacker does nothing for half a second.
/// </summary>
public partial class VehicleDamage : VehicleComponent
{
    private const float ContactForcePerMs = 0.1f;
    private const float RamDamagePerSquaredMs = 0.08f;

    /// <summary>Damage up to this is a scrape and is ignored.</summary>
    private const float DamageThreshold = 1;

    private const float TestDamageShare = 0.25f;

    /// <summary>Scales the ram damage that this vehicle deals to others.</summary>
    [Authored] public float AttackDamageMultiplier = 1;

    /// <summary>The boxes whose hits are located in named sections.</summary>
    [Authored] public BoxColliderSplitter[] Colliders = [];

    private readonly Dictionary<Collider, BoxColliderSplitter> splitters = [];
    [Authored] private float maxHealth = 100;
    private float health;
    private Vector3 latestVelocity;
    private Vector3 previousVelocity;
    private int harmlessLayers;

    public delegate void DamagedEventHandler(DamageInformation damage);

    public delegate void HealthEventHandler(float health);

    /// <summary>Health was written, whether it changed or not.</summary>
    public event HealthEventHandler? OnHealthChanged;

    /// <summary>The first of the four events that one contact can raise; the others follow in the order below.</summary>
    public event DamagedEventHandler? OnBroken;

    /// <summary>Also raised on a vehicle that is broken already.</summary>
    public event DamagedEventHandler? OnDamaged;

    public event DamagedEventHandler? OnDamagedByVehicle;

    /// <summary>Another vehicle touched this one, however lightly.</summary>
    public event DamagedEventHandler? OnVehicleContact;

    /// <summary>Writing it also fills the health, leaving the armour untouched; an invincible vehicle keeps the health it had.</summary>
    public float MaxHealth
    {
        get => maxHealth;
        set
        {
            maxHealth = value;
            StoreHealth(value);
        }
    }

    public float Health
    {
        get => health;
        set => SetHealth(value);
    }

    /// <summary>0 to 1.</summary>
    public float HealthShare => Maths.Fraction(0, maxHealth, health);

    public bool IsInvincible { get; set; }

    public bool IsBroken => health <= 0;

    public virtual void SetHealth(float value) => StoreHealth(value);

    public void ResetHealth() => SetHealth(maxHealth);

    /// <summary>
    /// Wrecks the vehicle past its armour. The event comes even when it is broken already, and when it is invincible, which keeps
    /// its health and so is not broken after all.
    /// </summary>
    public void Break()
    {
        StoreHealth(0);
        OnBroken?.Invoke(new DamageInformation(Vehicle));
    }

    public void TestInflictDamage() => SetHealth(health - (TestDamageShare * maxHealth));

    public void TestRestoreHealth() => ResetHealth();

    /// <summary>The velocity one step before the latest reading, and so from before the crash.</summary>
    public Vector3 GetCollisionVelocity() => previousVelocity;

    public DamageInformation GetDamageInformation(CollisionRecord collision)
    {
        var impact = GetImpact(collision);
        if (collision.OtherBody is not { } body || body.SceneObject.Layer != Vehicle.VehicleLayer)
        {
            return impact;
        }

        return body.Get<Vehicle>() is { VehicleDamage: { } attack } rammer && !Vehicle.HasRecentCollision(rammer)
            ? impact with { Damage = impact.Damage + GetRamDamage(attack), Inflicter = rammer }
            : impact with { Damage = 0 };
    }

    public virtual void ProcessDamage(CollisionRecord collision)
    {
        if (collision.OtherBody?.Get<Vehicle>() is { } other && Vehicle.HasRecentCollision(other))
        {
            return;
        }

        var damage = GetDamageInformation(collision);
        if (damage.Damage > DamageThreshold)
        {
            TakeDamage(damage);
        }

        if (damage.Inflicter is not null)
        {
            OnVehicleContact?.Invoke(damage);
        }
    }

    protected override void OnVehicleSet()
    {
        harmlessLayers = Layers.Mask("Props", "IgnoreDamage", "Floor");
        foreach (var splitter in Colliders)
        {
            splitter.Initialize();
            splitters[splitter.BoxCollider] = splitter;
        }

        ResetHealth();
    }

    protected override void OnPhysicsStep() => (previousVelocity, latestVelocity) = (latestVelocity, Vehicle.Body.Velocity);

    protected override void OnContact(CollisionRecord collision)
    {
        ProcessPartCollisions(collision);
        ProcessDamage(collision);
    }

    private void StoreHealth(float value)
    {
        if (!IsInvincible)
        {
            health = Maths.Clamp(value, 0, maxHealth);
            OnHealthChanged?.Invoke(health);
        }
    }

    private void TakeDamage(in DamageInformation damage)
    {
        if (damage.Inflicter is not null)
        {
            Vehicle.RegisterCollision(damage.Inflicter);
        }

        if (!IsBroken)
        {
            SetHealth(MathF.Max(health - damage.Damage, 0));
            if (IsBroken)
            {
                OnBroken?.Invoke(damage);
            }
        }

        OnDamaged?.Invoke(damage);
        if (damage.Inflicter is not null)
        {
            OnDamagedByVehicle?.Invoke(damage);
        }
    }

    private DamageInformation GetImpact(CollisionRecord collision)
    {
        var force = collision.RelativeVelocity * ContactForcePerMs;
        var hurting = FindHurtingContact(collision);
        var contact = hurting ?? collision.Contacts[0];
        return new DamageInformation(Vehicle)
        {
            Collision = collision,
            HasContactPoint = true,
            ContactPoint = contact,
            ContactForce = force,
            Damage = hurting is null ? 0 : force.LengthSquared(),
            BoxColliderSection =
                splitters.TryGetValue(contact.Own, out var splitter) && splitter.TryGetSection(contact.Point, out var section)
                    ? section
                    : null,
        };
    }

    private Contact? FindHurtingContact(CollisionRecord collision)
    {
        foreach (var contact in collision.Contacts)
        {
            if (contact.Own is not WheelCollider && !Layers.Contains(harmlessLayers, contact.Other.SceneObject.Layer))
            {
                return contact;
            }
        }

        return null;
    }

    /// <summary>The attacker's speed counts in full from the side or the front; driving away from it takes the own speed off.</summary>
    private float GetRamDamage(VehicleDamage attacker)
    {
        var (own, other) = (GetCollisionVelocity(), attacker.GetCollisionVelocity());
        var escape = own.LengthSquared() * (1 - Maths.Clamp01(Vectors.Angle(own, other) / 90));
        return MathF.Max(other.LengthSquared() - escape, 0) * RamDamagePerSquaredMs * attacker.AttackDamageMultiplier;
    }
}
