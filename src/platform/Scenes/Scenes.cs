using System;
using System.Collections.Generic;

namespace Tarnwick.Platform;

/// <summary>The loaded scenes. Loads are carried out at the end of a frame, in the order asked for.</summary>
public static class Scenes
{
    private static readonly List<Scene> LoadedList = [];
    private static readonly Queue<SceneLoad> Pending = [];

    static Scenes() => Statics.Track(typeof(Scenes));

    /// <summary>A single load has woken its objects; their first frames are still to come.</summary>
    public static event Action<Scene>? ActiveChanged;

    /// <summary>Any load, single or additive, has woken its objects. Comes after <see cref="ActiveChanged"/>.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>The scene that receives new top-level objects.</summary>
    public static Scene Active { get; private set; } = null!;

    /// <summary>The home of kept-alive objects.</summary>
    public static Scene Kept { get; private set; } = null!;

    /// <summary><see cref="Kept"/>, the active scene, then the additive ones.</summary>
    public static IReadOnlyList<Scene> Loaded => LoadedList;

    public static bool IsLoading => Pending.Count > 0;

    /// <summary>
    /// Whether a single load replaces the scenes at the end of this frame, as things stand: a picture drawn now would be on the
    /// screen only while the new scene's first frame is made, and the one before it shows as well.
    /// </summary>
    public static bool IsReplacedAtFrameEnd =>
        Pending.TryPeek(out var load) && load is { IsAdditive: false, IsHeld: false, Builder: { } builder } && (!load.IsSpread || builder.IsBuilt);

    /// <summary>
    /// The scene that a held single load has finished building, and that is still to wake; null otherwise. Its objects get no
    /// callbacks yet, but what they will show is known, so that it can be made ready while the current scene waits.
    /// </summary>
    public static Scene? Upcoming =>
        Pending.TryPeek(out var load) && load is { IsAdditive: false, IsHeld: true, Builder: { IsBuilt: true } builder } ? builder.Scene : null;

    /// <summary>How hard loads over frames should press on. It is kept for the caller; every such load builds one stage a frame.</summary>
    public static LoadPriority BackgroundPriority { get; set; } = LoadPriority.Normal;

    public static bool CanLoad(string name) => Library.Catalogue.HasScene(name);

    /// <summary>
    /// Loads a scene whole at the end of this frame. Unless additive it replaces all others; a missing one logs an error.
    /// </summary>
    public static SceneLoad Load(string name, bool additive = false) => Request(name, additive, spread: false);

    /// <summary>As <see cref="Load"/>, built over several frames while the current scene keeps running.</summary>
    public static SceneLoad LoadOverFrames(string name, bool additive = false) => Request(name, additive, spread: true);

    /// <summary>Lets an additively loaded scene receive the new top-level objects. It is no change of scene, and nobody is told.</summary>
    public static void MakeActive(Scene scene) => Active = scene != Kept && LoadedList.Contains(scene) ? scene : Active;

    /// <summary>Destroys an additively loaded scene inside the call.</summary>
    public static void Unload(Scene scene)
    {
        if (scene != Active && scene != Kept && LoadedList.Contains(scene))
        {
            scene.DestroyAll();
            LoadedList.Remove(scene);
        }
    }

    internal static void Open()
    {
        LoadedList.Add(Kept = new Scene("Kept") { IsRunning = true });
        LoadedList.Add(Active = new Scene("Empty") { IsRunning = true });
    }

    internal static void Close()
    {
        DestroyLoaded();
        Kept.DestroyAll();
    }

    internal static void CarryOutLoads()
    {
        // A load asked for by a scene that is waking waits for the next frame.
        for (var due = Pending.Count; due > 0; due--)
        {
            var load = Pending.Peek();
            if (load is { IsSpread: true, Builder: { IsBuilt: false } builder })
            {
                builder.BuildNextStage();
                return;
            }

            if (load.IsHeld)
            {
                return;
            }

            Pending.Dequeue();
            Finish(load);
            load.Complete();
        }
    }

    private static SceneLoad Request(string name, bool additive, bool spread)
    {
        var builder = Library.Catalogue.BuilderFor(name);
        if (builder is null)
        {
            Log.Error($"Scene \"{name}\" cannot be loaded because there is no scene of that name.");
        }

        var load = new SceneLoad(builder, additive, spread);
        Pending.Enqueue(load);
        return load;
    }

    private static void Finish(SceneLoad load)
    {
        if (load.Builder is not { Scene: var scene } builder)
        {
            return;
        }

        if (!load.IsAdditive)
        {
            DestroyLoaded();
        }

        while (!builder.IsBuilt)
        {
            builder.BuildNextStage();
        }

        LoadedList.Add(scene);
        Drawing.Lightmaps.Append(scene.Lightmaps);
        if (load.IsAdditive)
        {
            scene.Wake();
        }
        else
        {
            Active = scene;
            Clock.MarkSceneStart();
            scene.Wake();
            ActiveChanged.RaiseGuarded(scene);
        }

        SceneLoaded.RaiseGuarded(scene);
    }

    private static void DestroyLoaded()
    {
        while (LoadedList.Count > 1)
        {
            var scene = LoadedList[^1];
            scene.DestroyAll();
            LoadedList.Remove(scene);
        }
    }
}
