using System;
using System.Collections.Generic;
using System.Numerics;

namespace Tarnwick.Platform;

/// <summary>An object's place in the hierarchy and in space. The world pose is cached until something above it moves.</summary>
public sealed class Transform : Component
{
    [Authored] private Vector3 localPosition;
    [Authored] private Quaternion localRotation = Quaternion.Identity;
    [Authored] private Vector3 localScale = Vector3.One;
    private Matrix4x4 matrix;
    private Quaternion rotation;
    private Vector3 scale;
    private bool isStale = true;
    private List<ITransformWatcher>? watchers;

    /// <summary>The watchers on this transform and all below it.</summary>
    private int watchersWithin;

    internal Transform()
    {
    }

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The live list: copy it before a loop that reparents.</summary>
    public IReadOnlyList<Transform> Children => ChildList;

    /// <summary>Changes whenever the world pose or scale may have.</summary>
    public int Revision { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocalPose(value, localRotation);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetLocalPose(localPosition, Quaternion.Normalize(value));
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Invalidate(this);
        }
    }

    /// <summary>Degrees: pitch, yaw, roll.</summary>
    public Vector3 LocalEuler
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh().rotation;
        set => LocalRotation = ToLocal(value);
    }

    /// <inheritdoc cref="LocalEuler"/>
    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the local scales above; exact only where no scaled ancestor is skewed by a rotation.</summary>
    public Vector3 WorldScale => Fresh().scale;

    /// <summary>Local space to world space.</summary>
    public ref readonly Matrix4x4 Matrix => ref Fresh().matrix;

    public Vector3 Forward => DirectionToWorld(Vector3.UnitZ);

    public Vector3 Right => DirectionToWorld(Vector3.UnitX);

    public Vector3 Up => DirectionToWorld(Vector3.UnitY);

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
            {
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                AnnounceHierarchy(this);
            }
        }
    }

    public string HierarchyPath => Parent is null ? ObjectName : $"{Parent.HierarchyPath}/{ObjectName}";

    internal List<Transform> ChildList { get; } = [];

    private List<Transform>? Siblings => Parent?.ChildList ?? Host.Scene?.RootList;

    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = rotation;
        Invalidate(this);
    }

    public void SetPose(Vector3 position, Quaternion rotation) =>
        SetLocalPose(Parent?.PointToLocal(position) ?? position, Quaternion.Normalize(ToLocal(rotation)));

    /// <summary>Turns about an axis given in local space.</summary>
    public void Rotate(Vector3 localAxis, float degrees) => LocalRotation = localRotation * Rotations.Around(localAxis, degrees);

    /// <summary>Points +z at a world point.</summary>
    public void Face(Vector3 point, Vector3? up = null) => Rotation = Rotations.Look(point - Position, up);

    public Vector3 PointToWorld(Vector3 point) => Vector3.Transform(point, Matrix);

    /// <summary>Along an axis that is scaled to nothing the answer is 0.</summary>
    public Vector3 PointToLocal(Vector3 point) =>
        Unscale(Quaternion.Conjugate(localRotation).Rotate((Parent?.PointToLocal(point) ?? point) - localPosition), localScale);

    /// <summary>Rotates only; scale does not count.</summary>
    public Vector3 DirectionToWorld(Vector3 direction) => Rotation.Rotate(direction);

    /// <inheritdoc cref="DirectionToWorld"/>
    public Vector3 DirectionToLocal(Vector3 direction) => Quaternion.Conjugate(Rotation).Rotate(direction);

    /// <summary>
    /// Becomes the last child of <paramref name="parent"/>, or a top-level object. Leaving a kept-alive parent ends being kept.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent?.IsWithin(this) == true)
        {
            throw new InvalidOperationException($"\"{HierarchyPath}\" cannot become a child of its own descendant.");
        }

        var ownScene = Host.Scene is { } scene && scene == Scenes.Kept ? Scenes.Active : Host.Scene;
        Reparent(parent, parent is null ? ownScene : parent.Host.Scene, keepWorldPose);
    }

    public void MoveToFirst() => SiblingIndex = 0;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The descendant at a path such as "Body/Hood", active or not, skipping objects about to be destroyed.</summary>
    public Transform? Child(ReadOnlySpan<char> path) => Resolve(ChildList, path);

    public override void DestroyNow() => Log.Error($"The transform of \"{HierarchyPath}\" cannot be destroyed; destroy its object.");

    internal static Transform? Resolve(List<Transform> candidates, ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var candidate in candidates)
        {
            if (!candidate.Host.IsDoomed && name.SequenceEqual(candidate.ObjectName)
                && (slash < 0 ? candidate : candidate.Child(path[(slash + 1)..])) is { } match)
            {
                return match;
            }
        }

        return null;
    }

    internal void Reparent(Transform? parent, Scene? scene, bool keepWorldPose)
    {
        if (IsGone)
        {
            return;
        }

        var (worldPosition, worldRotation, worldScale) = (Position, Rotation, WorldScale);
        Unlink();
        Host.SetScene(scene);
        Link(parent);
        if (keepWorldPose)
        {
            localPosition = parent?.PointToLocal(worldPosition) ?? worldPosition;
            localRotation = Quaternion.Normalize(ToLocal(worldRotation));
            localScale = parent is null ? worldScale : Unscale(worldScale, parent.WorldScale);
        }

        MarkStale();
        AnnounceHierarchy(this);
        Host.RefreshLiveness();
    }

    internal void Link(Transform? parent)
    {
        Parent = parent;
        Siblings?.Add(this);
        parent?.CountWatchers(watchersWithin);
    }

    internal void Unlink()
    {
        Siblings?.Remove(this);
        Parent?.CountWatchers(-watchersWithin);
        Parent = null;
    }

    internal void Watch(ITransformWatcher watcher)
    {
        (watchers ??= []).Add(watcher);
        CountWatchers(1);
    }

    internal void Unwatch(ITransformWatcher watcher)
    {
        if (watchers?.Remove(watcher) == true)
        {
            CountWatchers(-1);
        }
    }

    private static Vector3 Unscale(Vector3 value, Vector3 by) =>
        new(by.X == 0 ? 0 : value.X / by.X, by.Y == 0 ? 0 : value.Y / by.Y, by.Z == 0 ? 0 : value.Z / by.Z);

    private Quaternion ToLocal(Quaternion world) => Parent is null ? world : Quaternion.Conjugate(Parent.Rotation) * world;

    private Transform Fresh()
    {
        if (isStale)
        {
            Recompute();
        }

        return this;
    }

    private void Recompute()
    {
        isStale = false;
        matrix = Matrix4x4.CreateFromQuaternion(localRotation);
        matrix.X *= localScale.X;
        matrix.Y *= localScale.Y;
        matrix.Z *= localScale.Z;
        matrix.Translation = localPosition;
        (rotation, scale) = (localRotation, localScale);
        if (Parent?.Fresh() is { } parent)
        {
            matrix *= parent.matrix;
            rotation = parent.rotation * localRotation;
            scale *= parent.scale;
        }
    }

    private void CountWatchers(int change)
    {
        for (var transform = this; transform is not null; transform = transform.Parent)
        {
            transform.watchersWithin += change;
        }
    }

    /// <summary>What lies below a stale transform is stale too, since freshening any of it freshens this first.</summary>
    private bool IsUnaffected => isStale && watchersWithin == 0;

    private void Invalidate(Transform origin)
    {
        if (IsUnaffected)
        {
            return;
        }

        isStale = true;
        Revision++;
        for (var i = 0; i < watchers?.Count; i++)
        {
            watchers[i].OnMoved(origin);
        }

        // Tested before the call: a moving car has many such children, and most moves reach them in every step.
        for (var i = 0; i < ChildList.Count; i++)
        {
            if (!ChildList[i].IsUnaffected)
            {
                ChildList[i].Invalidate(origin);
            }
        }
    }

    private void MarkStale()
    {
        isStale = true;
        Revision++;
        foreach (var child in ChildList)
        {
            child.MarkStale();
        }
    }

    private void AnnounceHierarchy(Transform origin)
    {
        for (var i = 0; i < watchers?.Count; i++)
        {
            watchers[i].OnHierarchyChanged(origin);
        }

        foreach (var child in ChildList)
        {
            child.AnnounceHierarchy(origin);
        }
    }
}
