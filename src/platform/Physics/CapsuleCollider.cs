using System;
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tarnwick.Platform.Physics;

/// <summary>A capsule along the local y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    [Authored] public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Authored] public float Height { get; set => Change(ref field, value); } = 2;

    private protected override Bounds LocalBounds =>
        Bounds.Around(Center, new Vector3(2 * Radius, MathF.Max(Height, 2 * Radius), 2 * Radius));

    private protected override RigidBodyShape CreateForm(Vector3 scale)
    {
        var radius = MathF.Max(Radius * Largest(scale with { Y = 0 }), Shapes.Thinnest);
        return new CapsuleShape(radius, MathF.Max(MathF.Abs(Height * scale.Y) - (2 * radius), Shapes.Thinnest));
    }
}
