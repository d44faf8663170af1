using Tarnwick.Platform.Drawing;

namespace Tarnwick.Platform.Physics;

/// <summary>The triangles of a mesh, solid from their fronts: ground, ramps and barriers. For scenery and kinematic bodies.</summary>
public sealed class SurfaceCollider : Collider
{
    [Authored] public Mesh? Mesh { get; set; }
}
