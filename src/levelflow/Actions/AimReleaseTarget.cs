using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Physics;

namespace Orbel.Levels;

/// <summary>Something to aim at: its events, where a projectile lands on it, and how it reacts to the hit.</summary>
public class AimReleaseTarget : Component
{
    /// <summary>Hitting it scores nothing, and it is not needed to complete.</summary>
    [Authored] public bool isOptionalTarget;

    /// <summary>Where the projectile lands instead of the point under the reticle.</summary>
    [Authored] public Transform? projectileDestination;

    [Authored] public TimelineDirector? hitAnimation;
    [Authored] public AuthoredEvent onEnable = new();
    [Authored] public AuthoredEvent onTargetEnter = new();
    [Authored] public AuthoredEvent onTargetExit = new();
    [Authored] public AuthoredEvent onRelease = new();
    [Authored] public AuthoredEvent onHit = new();

    public void EnableTarget(bool on) => Get<Collider>()?.Enabled = on;

    public void OnRelease()
    {
        onRelease.Fire();
        EnableTarget(false);
    }

    public void OnHit()
    {
        onHit.Fire();
        EnableTarget(false);
    }

    protected override void OnEnabled() => onEnable.Fire();
}
