using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace Orbel;

/// <summary>Fires an event when chosen colliders touch its object. The physics here is three-dimensional, so the 2D list stays empty.</summary>
public class CollisionCheck : Component
{
    /// <summary>Empty, any collider.</summary>
    [Authored] public List<Collider> colliders = [];

    [Authored] public List<Collider> colliders2d = [];
    [Authored] public bool disableAfterCollision;
    [Authored] public bool includeTriggers;
    [Authored] public AuthoredEvent onCollision = new();

    protected override void OnContact(CollisionRecord collision) => Check(collision.OtherCollider);

    protected override void OnOverlap(Collider other)
    {
        if (includeTriggers)
        {
            Check(other);
        }
    }

    private void Check(Collider other)
    {
        if (!Enabled || (colliders.Count > 0 && !colliders.Contains(other)))
        {
            return;
        }

        onCollision.Fire();
        if (disableAfterCollision)
        {
            Enabled = false;
        }
    }
}
