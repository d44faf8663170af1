using System;
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Platform.Physics;

/// <summary>
/// The triangles of a mesh, solid from their fronts: ground, ramps and barriers. Nothing snags on an edge whose two triangles share
/// their corners exactly. A surface is never pushed, whatever body it belongs to.
/// </summary>
public sealed class SurfaceCollider : Collider
{
    [Authored] public Mesh? Mesh { get; set => Change(ref field, value); }

    private protected override Bounds LocalBounds => Mesh?.Bounds is { } box ? Bounds.Around(Center + box.Center, box.Size) : default;

    private protected override RigidBodyShape? CreateForm(Vector3 scale) => null;

    private protected override TriangleMesh? CreateSurface(Vector3 scale)
    {
        if (Mesh is not { TriangleCount: > 0 })
        {
            return null;
        }

        int[] indices = [.. Mesh.Indices];
        if (scale.X * scale.Y * scale.Z < 0)
        {
            // Mirroring would turn the fronts inward.
            Array.Reverse(indices);
        }

        var corners = Array.ConvertAll(Mesh.Positions, position => (JVector)(position * scale));
        return new TriangleMesh(corners, indices, ignoreDegenerated: true);
    }
}
