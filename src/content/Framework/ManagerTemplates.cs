using System;
using BrontalEngine.Core;
using BrontalEngine.Tools;
using Tarnwick.Platform;

namespace Tarnwick.Content.Framework;

/// <summary>Registers the templates from which the core creates its managers. A transient manager's appears in every scene.</summary>
public static class ManagerTemplates
{
    public static void FrameworkManager<T>(this Catalogue catalogue, Action<T>? configure = null) where T : ManagerHandle, new() =>
        catalogue.Template(PathOf<T>(isGamePath: false), root => root.Add(configure));

    /// <summary>A manager of the game, which replaces the framework's manager that it extends.</summary>
    public static void GameManager<T>(this Catalogue catalogue, Action<T>? configure = null) where T : ManagerHandle, new() =>
        catalogue.Template(PathOf<T>(isGamePath: true), root => root.Add(configure));

    public static string PathOf<T>(bool isGamePath) => ResourcesManager.GetPath($"Managers/{typeof(T).Name}", isGamePath);
}
