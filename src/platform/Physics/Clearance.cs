using System;
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Tarnwick.Platform.Physics;

/// <summary>
/// A cheap, cautious estimate of how near a box on one body comes to a shape in the coming step. The solver's own boxes lie along the
/// world's axes, so those of a turned car overlap many that it is nowhere near, and testing such pairs would be most of a step's cost.
/// </summary>
/// <param name="Gap">Metres, across the side on which the two are farthest apart; negative when they overlap.</param>
/// <param name="Approach">The metres by which the step narrows that gap, at most.</param>
internal readonly record struct Clearance(float Gap, float Approach)
{
    /// <summary>Metres allowed for what forces add to a body's travel within a step.</summary>
    private const float Leeway = 0.01f;

    public bool MayClose => Gap < Approach + Leeway;

    /// <summary>Two surfaces never meet.</summary>
    public static Clearance Between(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        a is PlacedShape first ? Between(first.RigidBody, first.Box, b)
        : b is PlacedShape second ? Between(second.RigidBody, second.Box, a)
        : new Clearance(float.PositiveInfinity, 0);

    /// <param name="box">In the frame of <paramref name="body"/>.</param>
    public static Clearance Between(RigidBody body, in Bounds box, IDynamicTreeProxy shape) =>
        shape is PlacedShape placed ? Between(body, box, placed.RigidBody, placed.Box) : Above(ref body.Data, box, (SurfaceTriangle)shape);

    /// <summary>Each box is in the frame of its body.</summary>
    public static Clearance Between(RigidBody body, in Bounds box, RigidBody otherBody, in Bounds otherBox)
    {
        ref var own = ref body.Data;
        ref var other = ref otherBody.Data;
        var fromOwn = Beside(ref own, box, ref other, otherBox);
        return fromOwn.MayClose && Beside(ref other, otherBox, ref own, box) is var fromOther && fromOther.Gap > fromOwn.Gap
            ? fromOther
            : fromOwn;
    }

    /// <summary>Measured along the axes of the first box.</summary>
    private static Clearance Beside(ref RigidBodyData own, in Bounds box, ref RigidBodyData other, in Bounds otherBox)
    {
        var back = Quaternion.Conjugate(own.Orientation);
        var frame = Matrix4x4.CreateFromQuaternion(back * (Quaternion)other.Orientation);
        frame.Translation = back.Rotate(other.Position - own.Position);
        var seen = otherBox.Transformed(frame);
        var offset = seen.Center - box.Center;
        var gap = Vector3.Abs(offset) - seen.HalfSize - box.HalfSize;
        var axis = gap.X > gap.Y && gap.X > gap.Z ? Vector3.UnitX : gap.Y > gap.Z ? Vector3.UnitY : Vector3.UnitZ;
        var across = ((Quaternion)own.Orientation).Rotate(Vector3.CopySign(axis, offset));
        var closing = MathF.Max(Vector3.Dot(own.Velocity - other.Velocity, across), 0)
            + Swing(ref own, box, across) + Swing(ref other, otherBox, across);
        return new Clearance(Vector3.Dot(gap, axis), closing * Clock.StepSeconds);
    }

    /// <summary>Measured from the triangle's plane.</summary>
    private static Clearance Above(ref RigidBodyData own, in Bounds box, SurfaceTriangle triangle)
    {
        ref var surface = ref triangle.RigidBody.Data;
        var face = triangle.Mesh.Indices[triangle.Index];
        var normal = ((Quaternion)surface.Orientation).Rotate(face.Normal);
        var local = Quaternion.Conjugate(own.Orientation).Rotate(normal);
        var height = Vector3.Dot(own.Position - surface.Position, normal) - Vector3.Dot(triangle.Mesh.Vertices[face.IndexA], face.Normal)
            + Vector3.Dot(box.Center, local) - Vector3.Dot(box.HalfSize, Vector3.Abs(local));
        return new Clearance(height, (MathF.Max(-Vector3.Dot(own.Velocity, normal), 0) + Swing(ref own, box, normal)) * Clock.StepSeconds);
    }

    /// <summary>How fast its body's turning carries any point of the box along a direction, at most.</summary>
    private static float Swing(ref RigidBodyData body, in Bounds box, Vector3 direction) =>
        MathF.Sqrt(Vector3.Cross(body.AngularVelocity, direction).LengthSquared() * Vector3.Max(-box.Min, box.Max).LengthSquared());
}
