using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace Orbel.Levels;

/// <summary>What flies at a target when the player releases.</summary>
public abstract class AimReleaseProjectileBase : Component
{
    /// <summary>Ends when the projectile has arrived.</summary>
    public abstract IEnumerator<Wait> Release(Vector3 destination);

    public virtual void OnHitTarget(Collider target)
    {
    }

    public virtual void OnHitAimReference(Collider reference)
    {
    }
}
