using System;
using System.Linq;
using BrontalEngine.Core;
using BrontalEngine.Tools;
using Tarnwick.Platform;

namespace Tarnwick.Content.Framework;

/// <summary>Registers the templates from which the core creates its managers. A transient manager's appears in every scene.</summary>
public static class ManagerTemplates
{
    private const string SceneRoot = "Managers";

    public static void FrameworkManager<T>(this Catalogue catalogue, Action<T>? configure = null) where T : ManagerHandle, new() =>
        catalogue.Template(PathOf<T>(isGamePath: false), root => root.Add(configure));

    /// <summary>A manager of the game, which replaces the framework's manager that it extends.</summary>
    public static void GameManager<T>(this Catalogue catalogue, Action<T>? configure = null) where T : ManagerHandle, new() =>
        catalogue.Template(PathOf<T>(isGamePath: true), root => root.Add(configure));

    /// <summary>Places a manager of this scene alone under its root "Managers".</summary>
    public static T PlaceManager<T>(this SceneBuilder scene, Action<T>? configure = null) where T : ManagerHandle, new()
    {
        var root = scene.Scene.Roots.FirstOrDefault(root => root.ObjectName == SceneRoot)?.SceneObject ?? scene.Add(SceneRoot);
        return root.AddChild(typeof(T).Name).Add(configure);
    }

    public static string PathOf<T>(bool isGamePath) => ResourcesManager.GetPath($"Managers/{typeof(T).Name}", isGamePath);
}
