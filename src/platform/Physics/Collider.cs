using System;
using System.Collections.Generic;
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Tarnwick.Platform.Physics;

/// <summary>A solid shape or a trigger volume. It belongs to the nearest body at or above it; without one it is scenery.</summary>
public abstract class Collider : Component, ITransformWatcher
{
    /// <summary>Degrees. Less is rounding, and a shape that is not turned within its body is cheaper.</summary>
    private const float SlightestTurn = 1e-3f;

    /// <summary>The touches that a collider of a moving body has room to remember from the start: a car's body in a pile-up.</summary>
    private const int RememberedTouches = 16;

    private static int count;

    /// <summary>The fixed solver body of a collider that is no part of a compound.</summary>
    private RigidBody? scenery;

    /// <summary>
    /// The body that the collider last left, and when. A piece may be scenery for a moment before it gets a body of its own.
    /// </summary>
    private (Body? Owner, int Frame) former;

    /// <summary>The last shape made, kept while the collider is out of the world for when it enters again.</summary>
    private PlacedShape? made;
    private Vector3 builtScale;
    private bool isQueued;
    private bool needsRebuild;

    static Collider() => Statics.Track(typeof(Collider));

    private protected Collider()
    {
    }

    [Authored] public bool IsTrigger { get; set => Change(ref field, value); }

    /// <summary>The middle of the shape in local space.</summary>
    [Authored] public Vector3 Center { get; set => Change(ref field, value); }

    /// <summary>
    /// The friction coefficient between this shape and the flank of a vehicle that scrapes along it, for scenery of a surface of its
    /// own. Unset, a flank glances off almost without drag. Read when a touch begins.
    /// </summary>
    [Authored] public float? FlankFriction { get; set; }

    public Body? Body => Body.Above(Transform);

    /// <summary>In world space.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Transform.Matrix);

    internal int Id { get; } = ++count;

    /// <summary>The body as of the last flush.</summary>
    internal Body? Owner { get; private set; }

    /// <summary>Null for a surface, and while the collider is not in the world.</summary>
    internal PlacedShape? Shape { get; private set; }

    internal List<TouchMemory> Memories => field ??= [];

    internal bool IsInWorld => Shape is not null || scenery is not null;

    /// <summary>Where <see cref="Center"/> lies in the owner's rotated but unscaled frame.</summary>
    internal Vector3 Offset { get; private set; }

    /// <summary>The box around the shape in that frame.</summary>
    internal Bounds Extent { get; private set; }

    internal float Bulk => Extent.Size is var size ? size.X * size.Y * size.Z : 0;

    /// <summary>From <see cref="Center"/> to the middle of the solid form, along the collider's own axes.</summary>
    private protected virtual Vector3 FormShift => Vector3.Zero;

    private protected abstract Bounds LocalBounds { get; }

    /// <summary>
    /// Makes now, at the transform's scale, what entering the world as part of a moving body would make: the solver's form and the
    /// room to remember touches. A thing that must not allocate when it appears asks for it while it is hidden.
    /// </summary>
    public void MakeReady()
    {
        var scale = Transform.WorldScale;
        if (made is null && !IsInWorld && CreateForm(scale) is { } form)
        {
            (made, builtScale, needsRebuild) = (new PlacedShape(this, form), scale, false);
        }

        Memories.EnsureCapacity(RememberedTouches);
    }

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Cast(Ray ray, out CastHit hit, float distance = float.PositiveInfinity) => Casts.RayAgainst(this, ray, out hit, distance);

    void ITransformWatcher.OnMoved(Transform origin)
    {
        // Whatever moves a whole compound is its body's business.
        if (scenery is not null || Owner is null || (!Simulation.IsShowing && !Owner.Transform.IsWithin(origin)))
        {
            Queue();
        }
    }

    void ITransformWatcher.OnHierarchyChanged(Transform origin) => Queue();

    internal void Queue()
    {
        if (IsRunning && !isQueued)
        {
            isQueued = true;
            Simulation.Queue(this);
        }
    }

    /// <summary>Makes the solver's shape match the collider's settings, place and owner.</summary>
    internal void Settle()
    {
        isQueued = false;
        if (!IsRunning)
        {
            return;
        }

        var (center, rotation, scale) = (Transform.PointToWorld(Center), Transform.Rotation, Transform.WorldScale);
        if (!this.AcceptsPlace(center, rotation, LocalBounds.Size * scale))
        {
            LeaveWorld();
            return;
        }

        var owner = Body is { Handle: not null } body ? body : null;
        if (needsRebuild || !IsInWorld || owner != Owner || !IsSameScale(scale, builtScale))
        {
            Rebuild(owner, scale, center, rotation);
            Notices.Learn(Host);
            Notices.Learn(owner?.Host);
        }
        else if (scenery is not null)
        {
            (scenery.Position, scenery.Orientation) = (center, rotation);
        }

        if (Shape is not null)
        {
            Place(Shape, center, rotation);
        }
    }

    /// <summary>Shifts the shape of a compound to suit its body's centre of mass, and enters it if it is new.</summary>
    internal void Mount(RigidBody handle, Vector3 pivot)
    {
        Shape!.Offset = Offset + Shape.Turn.Rotate(FormShift) - pivot;
        Shape.Measure();
        if (Shape.RigidBody is null)
        {
            Shapes.Attach(Shape, handle);
        }
    }

    internal virtual void LeaveWorld()
    {
        if (scenery is not null)
        {
            Shapes.Remove(scenery);
        }
        else if (Shape is not null)
        {
            if (Shape.RigidBody is not null)
            {
                Shapes.Detach(Shape);
            }

            Owner!.Drop(this);
        }

        Triggers.Leave(this);
        (scenery, Shape, Owner) = (null, null, null);
    }

    /// <summary>Rounding in the transforms must not count as a change of scale.</summary>
    internal static bool IsSameScale(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    protected override void OnEnabled() => Queue();

    protected override void OnDisabled() => LeaveWorld();

    /// <summary>The convex form around the origin at that world scale, or null when the collider has none.</summary>
    private protected abstract RigidBodyShape? CreateForm(Vector3 scale);

    /// <summary>The triangles of a collider that has no convex form.</summary>
    private protected virtual TriangleMesh? CreateSurface(Vector3 scale) => null;

    private protected void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            needsRebuild = true;
            Queue();
        }
    }

    private protected static float Largest(Vector3 scale) =>
        MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));

    /// <summary>
    /// Fits a form made before to the settings at that scale, in place. False when a new one must be made; an unchanged form fits.
    /// </summary>
    private protected virtual bool Reshape(RigidBodyShape form, Vector3 scale, bool isUnchanged) => isUnchanged;

    /// <summary>The form made before, reshaped in place where it can be, or else a new one; none for a collider without a form.</summary>
    private PlacedShape? FormFor(Vector3 scale, bool isUnchanged)
    {
        if (made is not null && Reshape(made.Form, scale, isUnchanged))
        {
            return made;
        }

        return CreateForm(scale) is { } form ? new PlacedShape(this, form) : null;
    }

    private void Rebuild(Body? owner, Vector3 scale, Vector3 center, Quaternion rotation)
    {
        former = Owner is null ? former : (Owner, Clock.Frame);
        var isUnchanged = !needsRebuild && IsSameScale(scale, builtScale);
        LeaveWorld();
        (Owner, builtScale, needsRebuild) = (owner, scale, false);
        made = FormFor(scale, isUnchanged);
        Shape = made;
        if (Shape is not null)
        {
            if (owner is null)
            {
                Shapes.Attach(Shape, CreateScenery(center, rotation));
            }
            else
            {
                // A collider that moves remembers its touches, and the room for them is made now rather than in a crash.
                owner.Take(this, former.Frame == Clock.Frame ? former.Owner : null);
                Memories.EnsureCapacity(RememberedTouches);
            }

            Triggers.Enter(this);
        }
        else if (CreateSurface(scale) is { } surface)
        {
            var body = CreateScenery(center, rotation);
            for (var i = 0; i < surface.Indices.Length; i++)
            {
                Shapes.Attach(new SurfaceTriangle(this, surface, i), body);
            }
        }
    }

    private RigidBody CreateScenery(Vector3 center, Quaternion rotation)
    {
        scenery = Shapes.Rent();
        (scenery.MotionType, scenery.Position, scenery.Orientation) = (MotionType.Static, center, rotation);
        return scenery;
    }

    private void Place(PlacedShape shape, Vector3 center, Quaternion rotation)
    {
        if (Owner is not null)
        {
            Offset = Owner.Transform.DirectionToLocal(center - Owner.Transform.Position);
            var turn = Quaternion.Normalize(Quaternion.Conjugate(Owner.Transform.Rotation) * rotation);
            shape.Turn = Rotations.Angle(turn, Quaternion.Identity) < SlightestTurn ? Quaternion.Identity : turn;
            shape.Offset = Offset;
            Owner.MarkReshaped();
        }
        else
        {
            (shape.Offset, shape.Turn) = (Vector3.Zero, Quaternion.Identity);
        }

        shape.Measure();
        Extent = shape.Box;
    }
}
