/*
 * Filters overlaps down to the main player's body, unless told otherwise, then OnTriggered
 * notifies the subscribers and may destroy the object.
 */
using System;
using BrontalEngine.Core.Managers;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Gameplay.Components;

/// <summary>Makes the collider on its object a volume that reports being entered.</summary>
public class Trigger : Component
{
    [Authored] public bool AutoDestroy = true;
    [Authored] public bool RestrictToPlayer = true;

    /// <summary>Each subscription hears one entry.</summary>
    public event Action<Trigger>? OnTriggerEntered;

    public Collider Collider { get; private set; } = null!;

    protected override void OnWake()
    {
        Collider = Require<Collider>();
        Collider.IsTrigger = true;
    }

    protected override void OnOverlap(Collider other)
    {
        // With no main player or no controllable the right side is null, which a matched body does
        // not equal.
        if (!RestrictToPlayer || (other.Body is { } body && body == WorldManager.Instance?.MainPlayer?.Controllable?.Get<Body>()))
        {
            OnTriggered(other);
        }
    }

    protected virtual void OnTriggered(Collider other)
    {
        OnTriggerEntered?.Invoke(this);
        // With AutoDestroy off, a later entry reaches only handlers subscribed after this point.
        OnTriggerEntered = null;
        if (AutoDestroy)
        {
            SceneObject.Destroy();
        }
    }
}
