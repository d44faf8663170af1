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
        var (radius, length) = SizeAt(scale);
        return new CapsuleShape(radius, length);
    }

    private protected override bool Reshape(RigidBodyShape form, Vector3 scale, bool isUnchanged)
    {
        var capsule = (CapsuleShape)form;
        (capsule.Radius, capsule.Length) = SizeAt(scale);
        return true;
    }

    /// <summary>The radius, and the length of the straight part between the two half balls.</summary>
    private (float Radius, float Length) SizeAt(Vector3 scale)
    {
        var radius = MathF.Max(Radius * Largest(scale with { Y = 0 }), Shapes.Thinnest);
        return (radius, MathF.Max(MathF.Abs(Height * scale.Y) - (2 * radius), Shapes.Thinnest));
    }
}
