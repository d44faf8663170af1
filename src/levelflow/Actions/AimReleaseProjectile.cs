/*
 * Detaches itself from its parent, turns to the destination and tweens there, with Release lasting
 * as long as the flight; the hit methods fire their event and can switch the object off.
 */
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Physics;

namespace Orbel.Levels;

/// <summary>Flies in a straight line to where it was released at.</summary>
public class AimReleaseProjectile : AimReleaseProjectileBase
{
    /// <summary>Tenths of metres a second.</summary>
    [Authored] public float speed = 10;

    [Authored] public bool disableOnHit = true;
    [Authored] public AuthoredEvent onHitTarget = new();
    [Authored] public AuthoredEvent onHitAimReference = new();

    public float GetSpeedModifier() => speed * 10;

    public override IEnumerator<Wait> Release(Vector3 destination)
    {
        Transform.SetParent(null);
        Transform.Face(destination);
        // A distance of 50 at speed 10 takes 50 / 100 = 0.5 s; a speed of 0 or less gives 0 s,
        // which avoids dividing by zero.
        var seconds = speed > 0 ? Vector3.Distance(Transform.Position, destination) / GetSpeedModifier() : 0;
        Tween.To(Transform, Properties.Position, destination, seconds);
        yield return Wait.Seconds(seconds);
    }

    public override void OnHitTarget(Collider target)
    {
        onHitTarget.Fire();
        SceneObject.Active &= !disableOnHit;
    }

    public override void OnHitAimReference(Collider reference)
    {
        onHitAimReference.Fire();
        SceneObject.Active &= !disableOnHit;
    }
}
