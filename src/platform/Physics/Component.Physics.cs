using Tarnwick.Platform.Physics;

namespace Tarnwick.Platform;

// The physics callbacks come after the solver and reach running components only. A handler may change or destroy anything.
public abstract partial class Component
{
    /// <summary>This object's body, or a collider on this object, has newly touched something.</summary>
    protected internal virtual void OnContact(CollisionRecord collision)
    {
    }

    /// <summary>A collider has entered a trigger volume. Both sides and their bodies are told, each of the other's collider.</summary>
    protected internal virtual void OnOverlap(Collider other)
    {
    }

    /// <summary>A joint on this object gave way under <paramref name="force"/> newtons. It is destroyed already.</summary>
    protected internal virtual void OnJointBroke(float force)
    {
    }
}
