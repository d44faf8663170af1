using System;
using System.Collections.Generic;

namespace Tarnwick.Platform;

/// <summary>A scene object or one of its components, with the component lookups that both offer.</summary>
public abstract class SceneEntity : Entity
{
    private protected SceneEntity()
    {
    }

    internal SceneObject Host { get; set; } = null!;

    public Transform Transform => Host.OwnTransform;

    /// <summary>The object's first component that is a <typeparamref name="T"/> (a class or an interface), or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in Host.ComponentList)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{Transform.HierarchyPath}\" has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class
    {
        List<T> found = [];
        CollectOwn(found);
        return found;
    }

    /// <summary>Searches this object and then its descendants, depth first. Switched-off branches below it count only on request.</summary>
    public T? InChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
        {
            return own;
        }

        foreach (var child in Transform.ChildList)
        {
            if ((includeInactive || child.Host.Active) && child.InChildren<T>(includeInactive) is { } match)
            {
                return match;
            }
        }

        return null;
    }

    /// <inheritdoc cref="InChildren"/>
    public List<T> AllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>As <see cref="AllInChildren"/>, appending to a list that the caller keeps.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        CollectOwn(found);
        foreach (var child in Transform.ChildList)
        {
            if (includeInactive || child.Host.Active)
            {
                child.CollectInChildren(found, includeInactive);
            }
        }
    }

    /// <summary>Searches this object and then its ancestors, active or not.</summary>
    public T? InParents<T>() where T : class => Get<T>() ?? Transform.Parent?.InParents<T>();

    /// <inheritdoc cref="InParents"/>
    public List<T> AllInParents<T>() where T : class
    {
        List<T> found = [];
        for (var at = Transform; at is not null; at = at.Parent)
        {
            at.CollectOwn(found);
        }

        return found;
    }

    /// <summary>Creates an empty child at this object's origin, on this object's layer.</summary>
    public SceneObject AddChild(string name, bool active = true) => new(name, Transform, Host.Scene, active) { Layer = Host.Layer };

    /// <summary>As <see cref="GetAll"/>, appending to a list that the caller keeps.</summary>
    public void CollectOwn<T>(List<T> found) where T : class
    {
        foreach (var component in Host.ComponentList)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }
    }
}
