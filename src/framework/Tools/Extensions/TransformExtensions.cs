using System.Linq;
using Tarnwick.Platform;

namespace BrontalEngine.Tools.Extensions;

/// <summary>Making, finding and destroying the children of a transform.</summary>
public static class TransformExtensions
{
    /// <summary>A new empty child at the transform's origin or, on request, the direct child that has the name already.</summary>
    public static Transform CreateChild(this Transform transform, string name, bool skipIfAlreadyExists = false) =>
        (skipIfAlreadyExists ? transform.Children.FirstOrDefault(child => child.ObjectName == name) : null)
        ?? transform.AddChild(name).Transform;

    /// <summary>The children leave at once, although their objects last until the end of the frame.</summary>
    public static void DestroyChildren(this Transform transform)
    {
        for (var i = transform.Children.Count - 1; i >= 0; i--)
        {
            transform.Children[i].DetachAndDestroy();
        }
    }

    /// <summary>Takes the object out of its parent's layout now and destroys it at the end of the frame.</summary>
    public static void DetachAndDestroy(this Transform transform)
    {
        // Switched off first, or it would be drawn once more, and could even wake, at the top of the scene.
        transform.SceneObject.Active = false;
        transform.SetParent(null);
        transform.SceneObject.Destroy();
    }

    /// <summary>The transform itself or its first descendant of that name, depth first.</summary>
    public static Transform? FindRecursive(this Transform transform, string name) =>
        transform.ObjectName == name
            ? transform
            : transform.Children.Select(child => child.FindRecursive(name)).FirstOrDefault(match => match is not null);

    public static Transform GetRoot(this Transform transform) => transform.Root;
}
