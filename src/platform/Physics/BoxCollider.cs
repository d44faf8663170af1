using System.Numerics;

namespace Tarnwick.Platform.Physics;

/// <summary>A box along the local axes.</summary>
public sealed class BoxCollider : Collider
{
    [Authored] public Vector3 Size { get; set; } = Vector3.One;
}
