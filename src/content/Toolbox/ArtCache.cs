using System;
using System.Collections.Concurrent;
using System.Threading;

namespace Tarnwick.Content.Toolbox;

/// <summary>
/// Keeps generated meshes, textures, sprites and sounds for the life of the process, or, for the art of one place, while a scene
/// shows it. What it hands out must not be changed.
/// </summary>
public static class ArtCache
{
    /// <summary>
    /// The art made for this key (a name, or a tuple of a name and parameters) and this type; made on first use, on any thread.
    /// </summary>
    public static T Get<T>(object key, Func<T> create) where T : class => Shelf<T>.Items.GetOrAdd(key, _ => new Item<T>()).Get(create, keeps: true);

    /// <summary>
    /// As <see cref="Get{T}"/>, for the art of one venue. The cache holds it only while something else does, such as the scene
    /// of that venue, and makes it again from <paramref name="create"/> when it is wanted after it has gone: there are many venues,
    /// a player is at one at a time, and together they would hold tens of megabytes for good. What <see cref="Get{T}"/> has made
    /// or asked for is kept all the same.
    /// </summary>
    public static T GetWhileShown<T>(object key, Func<T> create) where T : class =>
        Shelf<T>.Items.GetOrAdd(key, _ => new Item<T>()).Get(create, keeps: false);

    private static class Shelf<T> where T : class
    {
        public static readonly ConcurrentDictionary<object, Item<T>> Items = [];
    }

    /// <summary>One piece of art, made by one thread at a time while the others wait for it.</summary>
    private sealed class Item<T> where T : class
    {
        private readonly Lock making = new();
        private readonly WeakReference<T?> made = new(null);
        private T? kept;

        public T Get(Func<T> create, bool keeps)
        {
            lock (making)
            {
                if (!made.TryGetTarget(out var art) || art is null)
                {
                    art = create();
                    made.SetTarget(art);
                }

                kept = keeps ? art : kept;
                return art;
            }
        }
    }
}
