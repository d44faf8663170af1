using System.Collections.Generic;
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tarnwick.Platform.Physics;

/// <summary>The way back from the solver's shapes to the colliders they stand for.</summary>
internal static class Shapes
{
    /// <summary>Metres. Nothing is thinner, so that a flat box or a zero scale still makes a valid shape.</summary>
    public const float Thinnest = 1e-3f;

    private static readonly Dictionary<ulong, RigidBodyShape> ById = [];

    /// <summary>
    /// Solver bodies that have left the scene, empty and fixed, for the next ones to enter it. Made anew, a body and the solver's
    /// tables about it would grow again with every part that comes off a car.
    /// </summary>
    private static readonly Stack<RigidBody> Spare = [];

    static Shapes() => Statics.Track(typeof(Shapes));

    public static Collider ColliderOf(IDynamicTreeProxy shape) =>
        shape is PlacedShape placed ? placed.Collider : ((SurfaceTriangle)shape).Collider;

    public static RigidBodyShape WithId(ulong id) => ById[id];

    public static void Attach(RigidBodyShape shape, RigidBody body)
    {
        ById.Add(shape.ShapeId, shape);
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
    }

    public static void Detach(RigidBodyShape shape)
    {
        ById.Remove(shape.ShapeId);
        shape.RigidBody.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
    }

    /// <summary>
    /// A fixed solver body without shapes, from the spares where there is one. Whoever sets it moving sets its mass, damping and
    /// gravity too.
    /// </summary>
    public static RigidBody Rent()
    {
        if (!Spare.TryPop(out var body))
        {
            return Simulation.World.CreateRigidBody();
        }

        return body;
    }

    /// <summary>Takes a solver body out of the scene with all its shapes, and keeps it for <see cref="Rent"/>.</summary>
    public static void Remove(RigidBody body)
    {
        Sweeps.Forget(body);
        while (body.Shapes.Count > 0)
        {
            Detach(body.Shapes[^1]);
        }

        if (body.Constraints.Count > 0)
        {
            body.World.Remove(body);
            return;
        }

        body.BeginCollide -= Touches.SetFriction;
        (body.EnableCcd, body.MotionType) = (false, MotionType.Static);
        Spare.Push(body);
    }

    /// <summary>Forgets the spares of a world that is closing.</summary>
    public static void Close() => Spare.Clear();

    public static BoxShape Box(Vector3 size) => new(Vector3.Max(size, new Vector3(Thinnest)));

    /// <summary>Gives a box made by <see cref="Box"/> another size. Always true, for the colliders' reshaping.</summary>
    public static bool Resize(BoxShape box, Vector3 size)
    {
        box.Size = Vector3.Max(size, new Vector3(Thinnest));
        return true;
    }
}

/// <summary>A convex form, shifted and turned within its solver body, whose origin is the centre of mass.</summary>
internal sealed class PlacedShape(Collider collider, RigidBodyShape form) : RigidBodyShape
{
    public Collider Collider { get; } = collider;

    public RigidBodyShape Form => form;

    public Vector3 Offset { get; set; }

    public Quaternion Turn { get; set; } = Quaternion.Identity;

    /// <summary>The box around the shape in its solver body's frame, as of the last <see cref="Measure"/>.</summary>
    public Bounds Box { get; private set; }

    /// <summary>
    /// The box around the form in its own frame, turned and shifted within the body, as of the last <see cref="Measure"/>. For a
    /// turned form it is the tighter one: <see cref="Box"/> also takes in the corners that the turn swings out.
    /// </summary>
    public Bounds OwnBox { get; private set; }

    public void Measure()
    {
        CalculateBoundingBox(Quaternion.Identity, Vector3.Zero, out var box);
        Box = new Bounds(box.Min, box.Max);
        form.CalculateBoundingBox(Quaternion.Identity, Vector3.Zero, out var own);
        OwnBox = new Bounds(own.Min, own.Max);
    }

    /// <summary>The nearest point that lies so deep within the shape's own, turned box. Both are in its solver body's frame.</summary>
    public Vector3 Within(Vector3 point, float depth)
    {
        var core = Bounds.Around(OwnBox.Center, Vector3.Max(OwnBox.Size - new Vector3(2 * depth), Vector3.Zero));
        return Turn.Rotate(Vector3.Clamp(Quaternion.Conjugate(Turn).Rotate(point - Offset), core.Min, core.Max)) + Offset;
    }

    public override void SupportMap(in JVector direction, out JVector result)
    {
        if (Turn.IsIdentity)
        {
            form.SupportMap(direction, out result);
            result += (JVector)Offset;
            return;
        }

        form.SupportMap(Quaternion.Conjugate(Turn).Rotate(direction), out var point);
        result = Turn.Rotate(point) + Offset;
    }

    public override void GetCenter(out JVector point)
    {
        form.GetCenter(out var center);
        point = Turn.Rotate(center) + Offset;
    }

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        Quaternion rotation = orientation;
        form.CalculateBoundingBox(rotation * Turn, (Vector3)position + rotation.Rotate(Offset), out box);
    }

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var back = Quaternion.Conjugate(Turn);
        var isHit = form.LocalRayCast(back.Rotate((Vector3)origin - Offset), back.Rotate(direction), out var formNormal, out lambda);
        normal = Turn.Rotate(formNormal);
        return isHit;
    }
}

/// <summary>One triangle of a surface collider.</summary>
internal sealed class SurfaceTriangle(Collider collider, TriangleMesh mesh, int index) : TriangleShape(mesh, index)
{
    public Collider Collider { get; } = collider;
}
