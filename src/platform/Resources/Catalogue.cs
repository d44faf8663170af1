using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;

namespace Tarnwick.Platform;

/// <summary>
/// Everything one application can load: scenes by name, templates and assets by path. Each resource is built on first use and
/// then kept, so a builder may ask the <see cref="Library"/> for others. Registering a name again replaces the earlier entry.
/// </summary>
public sealed partial class Catalogue
{
    private readonly OrderedDictionary<string, Entry> resources = [];
    private readonly OrderedDictionary<string, Action<SceneBuilder>> scenes = [];
    private readonly List<Func<object>> neededEarly = [];

    public IEnumerable<string> ResourcePaths => resources.Keys;

    public IEnumerable<string> SceneNames => scenes.Keys;

    internal List<string> LayerNames { get; } = ["Default", "UI"];

    /// <summary>Defines a layer, unless it exists, and returns its index.</summary>
    public int Layer(string name)
    {
        if (!LayerNames.Contains(name))
        {
            LayerNames.Add(LayerNames.Count < Layers.Count ? name : throw new InvalidOperationException("There are too many layers."));
        }

        return LayerNames.IndexOf(name);
    }

    public void Scene(string name, Action<SceneBuilder> build) => scenes[name] = build;

    /// <summary>Registers a template. <paramref name="build"/> gets its root, named after the path's last segment.</summary>
    public void Template(string path, Action<SceneObject> build) =>
        resources[path] = new Entry(
            typeof(SceneObject), () => new SceneObject(NameOf(path), null, null, active: true), root => build((SceneObject)root));

    /// <summary>Registers an asset that is filled after its creation, so that assets may refer to one another.</summary>
    public void Asset<T>(string path, Action<T> fill) where T : Asset, new() =>
        resources[path] = new Entry(typeof(T), () => Named(new T(), path), asset => fill((T)asset));

    public void Asset<T>(string path, Func<T> create) where T : Asset =>
        resources[path] = new Entry(typeof(T), () => Named(create(), path), null);

    public void Text(string path, Func<string> read) => Asset(path, () => new TextResource(read()));

    /// <summary>
    /// Names something slow to make and cached for the process, which the start will need. It must not touch the game's state.
    /// </summary>
    public void NeedsEarly(Func<object> get) => neededEarly.Add(get);

    /// <summary>Sets spare cores to what <see cref="NeedsEarly"/> has named, while the host does something else.</summary>
    public void MakeAhead() => neededEarly.ForEach(get => ThreadPool.QueueUserWorkItem(_ => get()));

    public bool Remove(string path) => resources.Remove(path);

    public bool HasScene(string name) => scenes.ContainsKey(name);

    /// <summary>Whether something is registered at <paramref name="path"/>, without building it.</summary>
    public bool Has(string path) => resources.ContainsKey(path);

    internal SceneBuilder? BuilderFor(string name) => scenes.TryGetValue(name, out var build) ? new SceneBuilder(name, build) : null;

    internal Entity? Load(string path, Type type) => resources.GetValueOrDefault(path)?.As(type);

    internal IEnumerable<Entity> LoadFolder(string folder, Type type)
    {
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        return resources.Where(pair => pair.Key.StartsWith(prefix, StringComparison.Ordinal))
            .Select(pair => pair.Value.As(type)).OfType<Entity>();
    }

    private static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static T Named<T>(T asset, string path) where T : Asset
    {
        asset.Rename(NameOf(path));
        return asset;
    }

    private sealed class Entry(Type kind, Func<Entity> create, Action<Entity>? fill)
    {
        private Entity? instance;

        public Entity? As(Type type)
        {
            if (type.IsAssignableFrom(kind))
            {
                return Build();
            }

            return kind == typeof(SceneObject) && (type.IsInterface || typeof(Component).IsAssignableFrom(type))
                ? ((SceneObject)Build()).ComponentList.Find(type.IsInstanceOfType)
                : null;
        }

        private Entity Build()
        {
            if (instance is null)
            {
                instance = create();
                fill?.Invoke(instance);
            }

            return instance;
        }
    }
}
