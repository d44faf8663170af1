using System;
using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Platform.Physics;

/// <summary>The convex hull of a mesh, as the mesh was when a collider first used it.</summary>
public sealed class HullCollider : Collider
{
    private static readonly ConditionalWeakTable<Mesh, JVector[]> Corners = [];

    [Authored] public Mesh? Mesh { get; set => Change(ref field, value); }

    private protected override Bounds LocalBounds => Mesh?.Bounds is { } box ? Bounds.Around(Center + box.Center, box.Size) : default;

    private protected override RigidBodyShape? CreateForm(Vector3 scale) => Mesh is { Positions.Length: > 0 }
        ? new Hull(new VertexSupportMap(
            Array.ConvertAll(Corners.GetValue(Mesh, FindCorners), corner => (JVector)(corner * scale)).AsSpan()))
        : null;

    private static JVector[] FindCorners(Mesh mesh) =>
        [.. ShapeHelper.SampleHull(Array.ConvertAll(mesh.Positions, position => (JVector)position).AsSpan())];

    /// <summary>The corners with a thin skin around them, which gives even a flat or pointlike mesh a volume.</summary>
    private sealed class Hull(VertexSupportMap corners) : RigidBodyShape
    {
        public override void SupportMap(in JVector direction, out JVector result)
        {
            corners.SupportMap(direction, out var corner);
            result = (Vector3)corner + Vector3.CopySign(new Vector3(Shapes.Thinnest), direction);
        }

        public override void GetCenter(out JVector point) => corners.GetCenter(out point);
    }
}
