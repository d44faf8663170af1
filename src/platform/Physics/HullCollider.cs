using Tarnwick.Platform.Drawing;

namespace Tarnwick.Platform.Physics;

/// <summary>The convex hull of a mesh.</summary>
public sealed class HullCollider : Collider
{
    [Authored] public Mesh? Mesh { get; set; }
}
