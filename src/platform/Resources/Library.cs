using System;
using System.Linq;

namespace Tarnwick.Platform;

/// <summary>Loads resources from the running application's catalogue. A component type matches a template whose root has one.</summary>
public static class Library
{
    static Library() => Statics.Track(typeof(Library));

    public static Catalogue Catalogue { get; internal set; } = null!;

    /// <summary>The resource, or null (silently) when the path holds nothing of that type.</summary>
    public static T? Load<T>(string path) where T : Entity => (T?)Load(path, typeof(T));

    public static Entity? Load(string path, Type type) => Catalogue.Load(path, type);

    /// <summary>For content, where a miss is an authoring mistake.</summary>
    public static T Require<T>(string path) where T : Entity =>
        Load<T>(path) ?? throw new InvalidOperationException($"The catalogue has no {typeof(T).Name} at \"{path}\".");

    /// <summary>Everything of that type in a folder and its subfolders, in the order of registration.</summary>
    public static T[] LoadAll<T>(string folder) where T : Entity => [.. Catalogue.LoadFolder(folder, typeof(T)).Cast<T>()];

    public static Entity[] LoadAll(string folder, Type type) => [.. Catalogue.LoadFolder(folder, type)];

    /// <summary>Frees what earlier scenes left behind, at a moment when a pause goes unnoticed. Loaded resources stay.</summary>
    public static void FreeUnused() => GC.Collect();

    /// <summary>
    /// Collects the young generations after a load while the game runs. What the load made is then almost all that is young, and
    /// moving it costs a millisecond or so; left to itself the collector waits until much more has piled up and stalls a frame.
    /// </summary>
    public static void SettleLoad() => GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
}
