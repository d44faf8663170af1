using System;
using System.Collections.Generic;
using Tarnwick.Platform;

namespace BrontalEngine.Core.Pooling;

/// <summary>The instances of one template. The one given back last is handed out next.</summary>
public sealed class TemplatePool
{
    private readonly PoolingManager pooler;
    private readonly SceneObject template;

    // Each instance owns one node for life, which is either free or in the list of those given out, oldest first.
    private readonly Dictionary<SceneObject, LinkedListNode<SceneObject>> nodesByInstance = [];
    private readonly Stack<LinkedListNode<SceneObject>> emptyNodes = [];
    private readonly LinkedList<SceneObject> occupiedTimeSorted = [];
    private uint maxInstances;

    public TemplatePool(PoolingManager pooler, SceneObject template, uint instanceCount, bool autoExpand)
    {
        this.pooler = pooler;
        this.template = template;
        AutoExpand = autoExpand;
        ExpandSize = Math.Max(instanceCount / 2, 1);
        Root = pooler.Pools.AddChild(template.Name);
        Expand(instanceCount);
    }

    public bool AutoExpand { get; set; }

    public uint ExpandSize { get; }

    public SceneObject Root { get; }

    public SceneObject GetNext()
    {
        var node = TakeFree() ?? (AutoExpand ? null : TakeOldest()) ?? TakeNew();
        occupiedTimeSorted.AddLast(node);

        // Its components see a fresh enable even when it was still in use.
        node.Value.Active = false;
        node.Value.Active = true;
        return node.Value;
    }

    /// <summary>Deactivates the instance where it is; it does not move back under <see cref="Root"/>.</summary>
    public void Dispose(SceneObject instance)
    {
        if (nodesByInstance.GetValueOrDefault(instance) is not { List: not null } node)
        {
            Log.Warning("Trying to dispose of an object that is already disposed. Ignoring.");
            return;
        }

        occupiedTimeSorted.Remove(node);
        emptyNodes.Push(node);
        instance.Active = false;
    }

    public void Expand()
    {
        Log.Info($"Expanding pool for \"{template.Name}\".");
        ForgetDestroyed();
        Expand(ExpandSize);
    }

    public void Expand(uint size)
    {
        for (var i = 0; i < size; i++)
        {
            var instance = template.CreateCopy(Root.Transform);
            instance.Active = false;
            instance.Name += $"#{maxInstances++}";
            emptyNodes.Push(nodesByInstance[instance] = new LinkedListNode<SceneObject>(instance));
            pooler.RegisterInstance(instance, this);
        }
    }

    internal void Release()
    {
        foreach (var instance in nodesByInstance.Keys)
        {
            pooler.Forget(instance);
            instance.Active = false;
            instance.Destroy();
        }

        Root.Destroy();
    }

    private LinkedListNode<SceneObject>? TakeFree()
    {
        while (emptyNodes.TryPop(out var node))
        {
            if (node.Value.Exists())
            {
                return node;
            }

            Forget(node.Value);
        }

        return null;
    }

    private LinkedListNode<SceneObject>? TakeOldest()
    {
        ForgetDestroyed();
        if (occupiedTimeSorted.First is not { } node)
        {
            return null;
        }

        occupiedTimeSorted.RemoveFirst();
        pooler.StopDispose(node.Value);
        return node;
    }

    private LinkedListNode<SceneObject> TakeNew()
    {
        Expand();
        return emptyNodes.Pop();
    }

    /// <summary>An instance that was given out and parented into a scene is destroyed with that scene.</summary>
    private void ForgetDestroyed()
    {
        for (var node = occupiedTimeSorted.First; node is not null;)
        {
            var next = node.Next;
            var instance = node.Value;
            if (instance.OrNull() is null)
            {
                occupiedTimeSorted.Remove(node);
                Forget(instance);
            }

            node = next;
        }
    }

    private void Forget(SceneObject instance)
    {
        nodesByInstance.Remove(instance);
        pooler.Forget(instance);
    }
}
