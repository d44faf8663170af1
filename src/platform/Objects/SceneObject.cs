using System;
using System.Collections.Generic;
using System.Numerics;

namespace Tarnwick.Platform;

/// <summary>A named node of a scene or a template: a transform and the components that give it behaviour.</summary>
public sealed class SceneObject : SceneEntity
{
    private bool active;
    private bool isDying;

    /// <summary>Creates an empty object at the top of the active scene.</summary>
    public SceneObject(string name, bool active = true) : this(name, null, Scenes.Active, active)
    {
    }

    internal SceneObject(string name, Transform? parent, Scene? scene, bool active)
    {
        Host = this;
        Name = name;
        Scene = scene;
        this.active = active;
        OwnTransform = new Transform { Host = this };
        ComponentList.Add(OwnTransform);
        OwnTransform.Link(parent);
        IsLive = ShouldBeLive;
    }

    public string Name { get; set; }

    public override string ObjectName => Name;

    public string Tag { get; set; } = "";

    /// <summary>An index from <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    /// <summary>Marks scenery that never moves: authoring steps give its colliders a fixed body.</summary>
    public bool IsStatic { get; set; }

    /// <summary>Null for a template.</summary>
    public Scene? Scene { get; private set; }

    public bool IsTemplate => Scene is null;

    /// <summary>The object's own switch. Wake, enable and disable callbacks run inside the assignment.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshLiveness();
        }
    }

    /// <summary>Whether this object and all its ancestors are active in a running scene. Never true for a template.</summary>
    public bool IsLive { get; private set; }

    public IReadOnlyList<Component> Components => ComponentList;

    internal Transform OwnTransform { get; }

    internal List<Component> ComponentList { get; } = [];

    private bool ShouldBeLive => active && !isDying && (OwnTransform.Parent?.Host.IsLive ?? Scene is { IsRunning: true });

    /// <summary>
    /// Adds a component. <paramref name="configure"/> runs first; on a live object wake and enable follow inside this call.
    /// </summary>
    public T Add<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = Attach(new T());
        configure?.Invoke(component);
        component.Release();
        return component;
    }

    public Component Add(Type type)
    {
        var component = Attach((Component)Activator.CreateInstance(type)!);
        component.Release();
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Sets the local position and, in degrees, the local rotation; returns this object for chaining.</summary>
    public SceneObject At(Vector3 position, Vector3 euler = default)
    {
        OwnTransform.SetLocalPose(position, Rotations.Euler(euler));
        return this;
    }

    /// <inheritdoc cref="At(Vector3, Vector3)"/>
    public SceneObject At(float x, float y, float z, float yaw = 0) => At(new Vector3(x, y, z), new Vector3(0, yaw, 0));

    /// <summary>Puts this object and all its descendants on a layer.</summary>
    public void SetLayerInTree(int layer)
    {
        Layer = layer;
        foreach (var child in OwnTransform.ChildList)
        {
            child.Host.SetLayerInTree(layer);
        }
    }

    /// <summary>Makes this a top-level object that survives scene loads, with its children.</summary>
    public void KeepAlive() => MoveTo(Scenes.Kept);

    /// <summary>Makes this a top-level object of a scene.</summary>
    public void MoveTo(Scene scene)
    {
        if (Scene != scene || OwnTransform.Parent is not null)
        {
            OwnTransform.Reparent(null, scene, keepWorldPose: true);
        }
    }

    public override void DestroyNow()
    {
        if (isDying || IsGone)
        {
            return;
        }

        isDying = true;
        RefreshLiveness();

        // The whole tree stays readable until the last destroy callback has run.
        using var doomed = Scratch<Component>.Rent();
        CollectInChildren(doomed.Items, includeInactive: true);
        foreach (var component in doomed.Items)
        {
            component.Retire();
        }

        OwnTransform.Unlink();
        MarkGone();
    }

    internal T Attach<T>(T component) where T : Component
    {
        component.Host = this;
        ComponentList.Add(component);
        if (component is ITransformWatcher watcher)
        {
            OwnTransform.Watch(watcher);
        }

        return component;
    }

    internal void SetScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in OwnTransform.ChildList)
        {
            child.Host.SetScene(scene);
        }
    }

    internal void RefreshLiveness()
    {
        if (IsLive != ShouldBeLive)
        {
            SpreadLiveness();
            DeliverCallbacks();
        }
    }

    /// <summary>Updates the flags of the whole tree first, so that callbacks find all of it in its new state.</summary>
    internal void SpreadLiveness()
    {
        var live = ShouldBeLive;
        if (IsLive == live)
        {
            return;
        }

        IsLive = live;
        foreach (var child in OwnTransform.ChildList)
        {
            child.Host.SpreadLiveness();
        }
    }

    internal void DeliverCallbacks()
    {
        using var snapshot = Scratch<Component>.Rent();
        CollectInChildren(snapshot.Items);
        foreach (var component in snapshot.Items)
        {
            component.Synchronise();
        }
    }

    private void MarkGone()
    {
        IsGone = true;
        foreach (var component in ComponentList)
        {
            component.MarkGone();
        }

        foreach (var child in OwnTransform.ChildList)
        {
            child.Host.MarkGone();
        }
    }
}
