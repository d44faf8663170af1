namespace Tarnwick.Platform.Physics;

/// <summary>A capsule along the local y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    [Authored] public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Authored] public float Height { get; set; } = 2;
}
