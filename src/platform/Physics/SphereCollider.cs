namespace Tarnwick.Platform.Physics;

/// <summary>A ball.</summary>
public sealed class SphereCollider : Collider
{
    [Authored] public float Radius { get; set; } = 0.5f;
}
