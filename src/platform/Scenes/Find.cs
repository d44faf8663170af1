using System;
using System.Collections.Generic;
using System.Linq;

namespace Tarnwick.Platform;

/// <summary>
/// Lookups over the loaded scenes and kept-alive objects, in hierarchy order. They walk every object: keep what they find.
/// </summary>
public static class Find
{
    private static IEnumerable<Transform> Roots => Scenes.Loaded.SelectMany(scene => scene.Roots);

    public static T? First<T>(bool includeInactive = false) where T : class =>
        Roots.Where(root => includeInactive || root.SceneObject.Active)
            .Select(root => root.InChildren<T>(includeInactive))
            .FirstOrDefault(match => match is not null);

    /// <summary>A snapshot of every component that is a <typeparamref name="T"/>, enabled or not.</summary>
    public static List<T> All<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in Roots.Where(root => includeInactive || root.SceneObject.Active))
        {
            root.CollectInChildren(found, includeInactive);
        }

        return found;
    }

    /// <summary>The first active object with that name or path ("A/B"); a leading "/" looks only at the top level.</summary>
    public static SceneObject? Named(string path)
    {
        var fromTop = path.StartsWith('/');
        var candidates = fromTop ? Roots.Where(root => root.SceneObject.Active) : All<Transform>();
        return Transform.Resolve([.. candidates], path.AsSpan(fromTop ? 1 : 0))?.SceneObject is { IsLive: true } match ? match : null;
    }

    public static List<SceneObject> AllTagged(string tag) => [.. All<Transform>().Select(t => t.SceneObject).Where(o => o.Tag == tag)];
}
