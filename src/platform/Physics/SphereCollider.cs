/*
 * Gives the solver a sphere whose radius comes from one formula, both when it is created and when
 * it is reshaped in place, so the two agree.
 */
using System;
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tarnwick.Platform.Physics;

/// <summary>A ball. The largest of its transform's three scales counts.</summary>
public sealed class SphereCollider : Collider
{
    [Authored] public float Radius { get; set => Change(ref field, value); } = 0.5f;

    private protected override Bounds LocalBounds => Bounds.Around(Center, new Vector3(2 * Radius));

    private protected override RigidBodyShape CreateForm(Vector3 scale) => new SphereShape(RadiusAt(scale));

    private protected override bool Reshape(RigidBodyShape form, Vector3 scale, bool isUnchanged)
    {
        ((SphereShape)form).Radius = RadiusAt(scale);
        return true;
    }

    /// <summary>
    /// Radius 0.5 at scale (1, 3, 2) gives 1.5; a zero radius still yields Shapes.Thinnest.
    /// </summary>
    private float RadiusAt(Vector3 scale) => MathF.Max(Radius * Largest(scale), Shapes.Thinnest);
}
