/*
 * Supplies Collider with the bounds and the solver shape of a box.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tarnwick.Platform.Physics;

/// <summary>A box along the local axes.</summary>
public sealed class BoxCollider : Collider
{
    [Authored] public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    private protected override Bounds LocalBounds => Bounds.Around(Center, Vector3.Abs(Size));

    /// <summary>
    /// Abs keeps the sides positive under a mirrored scale: a size of (1, 2, 1) at a scale of (-2,
    /// 1, 1) gives (2, 2, 1).
    /// </summary>
    private protected override RigidBodyShape CreateForm(Vector3 scale) => Shapes.Box(Vector3.Abs(Size * scale));

    private protected override bool Reshape(RigidBodyShape form, Vector3 scale, bool isUnchanged) =>
        Shapes.Resize((BoxShape)form, Vector3.Abs(Size * scale));
}
