using System.Collections.Generic;
using Tarnwick.Platform;

namespace BrontalEngine.Tools.Extensions;

/// <summary>Children, layers and components of a scene object.</summary>
public static class SceneObjectExtensions
{
    /// <summary>Whether the object belongs to a template rather than to a loaded scene.</summary>
    public static bool IsAsset(this SceneObject sceneObject) => sceneObject.IsTemplate;

    public static SceneObject CreateChild(this SceneObject sceneObject, string name, bool skipIfAlreadyExists = false) =>
        sceneObject.Transform.CreateChild(name, skipIfAlreadyExists).SceneObject;

    public static void SetLayer(this SceneObject sceneObject, int layer, bool recursive = false)
    {
        if (recursive)
        {
            sceneObject.SetLayerRecursive(layer);
        }
        else
        {
            sceneObject.Layer = layer;
        }
    }

    public static void SetLayerRecursive(this SceneObject sceneObject, int layer) => sceneObject.SetLayerInTree(layer);

    public static T TryAddComponent<T>(this SceneObject sceneObject) where T : Component, new() => sceneObject.GetOrAdd<T>();

    /// <summary>Appends the first <typeparamref name="T"/> of the object and of each descendant, active or not, depth first.</summary>
    public static void GetComponentsInChildrenNonAlloc<T>(this SceneObject sceneObject, List<T> found) where T : class
    {
        if (sceneObject.Get<T>() is { } own)
        {
            found.Add(own);
        }

        var children = sceneObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.GetComponentsInChildrenNonAlloc(found);
        }
    }
}
