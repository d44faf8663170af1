using System;
using System.Collections.Concurrent;

namespace Tarnwick.Content.Toolbox;

/// <summary>
/// Keeps generated meshes, textures, sprites and sounds for the life of the process. What it hands out must not be changed.
/// </summary>
public static class ArtCache
{
    /// <summary>
    /// The art made for this key (a name, or a tuple of a name and parameters) and this type; made on first use, on any thread.
    /// </summary>
    public static T Get<T>(object key, Func<T> create) where T : class => Shelf<T>.Items.GetOrAdd(key, _ => new Lazy<T>(create)).Value;

    private static class Shelf<T>
    {
        public static readonly ConcurrentDictionary<object, Lazy<T>> Items = [];
    }
}
