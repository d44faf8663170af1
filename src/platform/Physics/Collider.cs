using System.Numerics;

namespace Tarnwick.Platform.Physics;

/// <summary>A solid shape or a trigger volume. It belongs to the nearest body at or above it; without one it is scenery.</summary>
public abstract class Collider : Component
{
    [Authored] public bool IsTrigger { get; set; }

    /// <summary>The middle of the shape in local space.</summary>
    [Authored] public Vector3 Center { get; set; }

    public Body? Body => InParents<Body>();

    /// <summary>In world space.</summary>
    public Bounds Bounds => default;

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Cast(Ray ray, out CastHit hit, float distance = float.PositiveInfinity)
    {
        hit = default;
        return false;
    }
}
