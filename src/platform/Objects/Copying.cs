using System.Numerics;

namespace Tarnwick.Platform;

/// <summary>
/// Copies of templates, scene objects and assets. Authored fields are carried over; lists and plain records in them are copied
/// deeply (a record with authored members keeps only those); references into the copied tree are remapped and all others shared.
/// </summary>
public static class Copying
{
    /// <summary>
    /// Copies the whole object with its local pose, under a parent or at the top of the active scene, and returns the copy's
    /// counterpart of <paramref name="source"/>. Wake and enable run inside the call.
    /// </summary>
    public static T CreateCopy<T>(this T source, Transform? parent = null) where T : SceneEntity =>
        Copier.CopyTree(source, parent, parent is null ? Scenes.Active : parent.Host.Scene, null);

    /// <summary>As the other overload, at a world pose that holds before the copy wakes.</summary>
    public static T CreateCopy<T>(this T source, Vector3 position, Quaternion rotation, Transform? parent = null) where T : SceneEntity =>
        Copier.CopyTree(source, parent, parent is null ? Scenes.Active : parent.Host.Scene, (position, rotation));

    public static T CopyAsset<T>(this T source) where T : Asset => Copier.CopyAsset(source);
}
