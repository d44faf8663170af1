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

    /// <summary>Two surfaces never meet. A shape turned within its body is measured in its own frame.</summary>
    public static Clearance Between(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        (a, b) switch
        {
            (PlacedShape first, PlacedShape second) => Between(Side.Of(first), Side.Of(second)),
            (PlacedShape first, _) => Above(ref first.RigidBody.Data, first.Box, (SurfaceTriangle)b),
            (_, PlacedShape second) => Above(ref second.RigidBody.Data, second.Box, (SurfaceTriangle)a),
            _ => new Clearance(float.PositiveInfinity, 0),
        };

    /// <param name="box">In the frame of <paramref name="body"/>.</param>
    public static Clearance Between(RigidBody body, in Bounds box, IDynamicTreeProxy shape) =>
        shape is PlacedShape placed ? Between(body, box, placed.RigidBody, placed.Box) : Above(ref body.Data, box, (SurfaceTriangle)shape);

    /// <summary>Each box is in the frame of its body.</summary>
    public static Clearance Between(RigidBody body, in Bounds box, RigidBody otherBody, in Bounds otherBox) =>
        Between(Side.Of(body, box), Side.Of(otherBody, otherBox));

    private static Clearance Between(in Side own, in Side other)
    {
        var fromOwn = Beside(own, other);
        return fromOwn.MayClose && Beside(other, own) is var fromOther && fromOther.Gap > fromOwn.Gap ? fromOther : fromOwn;
    }

    /// <summary>Measured along the axes of the first box.</summary>
    private static Clearance Beside(in Side mine, in Side theirs)
    {
        ref var own = ref mine.Body.Data;
        ref var other = ref theirs.Body.Data;
        var back = Quaternion.Conjugate(mine.Attitude);
        var frame = Matrix4x4.CreateFromQuaternion(back * theirs.Attitude);
        frame.Translation = back.Rotate(theirs.Origin - mine.Origin);
        var seen = theirs.Box.Transformed(frame);
        var offset = seen.Center - mine.Box.Center;
        var gap = Vector3.Abs(offset) - seen.HalfSize - mine.Box.HalfSize;
        var axis = gap.X > gap.Y && gap.X > gap.Z ? Vector3.UnitX : gap.Y > gap.Z ? Vector3.UnitY : Vector3.UnitZ;
        var across = mine.Attitude.Rotate(Vector3.CopySign(axis, offset));
        var closing = MathF.Max(Vector3.Dot(own.Velocity - other.Velocity, across), 0)
            + Swing(ref own, mine.Reach, across) + Swing(ref other, theirs.Reach, across);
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

    /// <summary>A box as it lies in the world, and the box in its body's frame that holds it, from which the body's turning is judged.</summary>
    /// <param name="Attitude">The turn of the box's frame in the world.</param>
    /// <param name="Origin">The origin of the box's frame in the world.</param>
    private readonly record struct Side(RigidBody Body, Quaternion Attitude, Vector3 Origin, Bounds Box, Bounds Reach)
    {
        public static Side Of(RigidBody body, in Bounds box) => new(body, body.Data.Orientation, body.Data.Position, box, box);

        /// <summary>
        /// A turned form's box in the body's frame is the box around its turned box, which reaches far beyond it: a long block of a
        /// curved wall, yawed within its wall, would seem to hold every car that comes near the bend.
        /// </summary>
        public static Side Of(PlacedShape shape)
        {
            if (shape.Turn.IsIdentity)
            {
                return Of(shape.RigidBody, shape.Box);
            }

            ref var body = ref shape.RigidBody.Data;
            var turn = (Quaternion)body.Orientation;
            return new(shape.RigidBody, turn * shape.Turn, (Vector3)body.Position + turn.Rotate(shape.Offset), shape.OwnBox, shape.Box);
        }
    }
}
