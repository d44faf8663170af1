/*
 * Builds a path under one of two roots and hands it to the platform's library. Each LoadMode picks
 * one root alone or both in an order of preference. A single load falls back to the second root
 * only when the first gives null, whereas LoadAll queries both and merges them by object name. The
 * generic overloads only cast what the overloads taking a Type return.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;

namespace BrontalEngine.Tools;

/// <summary>Loads resources from the game's root and the framework's, so that the game can override the framework by name.</summary>
public static class ResourcesManager
{
    public const string GameAssetsDir = "Assets";
    public const string EngineAssetsDir = "EngineAssets";

    public enum LoadMode
    {
        PreferGameAssets,
        PreferEnineAssets,
        GameAssetsOnly,
        EngineAssetsOnly,
    }

    /// <summary>
    /// GetPath("Icons/Key", true) gives "Assets/Icons/Key".
    /// </summary>
    public static string GetPath(string path, bool isGamePath) => $"{(isGamePath ? GameAssetsDir : EngineAssetsDir)}/{path}";

    public static T? Load<T>(string path, LoadMode loadMode = LoadMode.PreferGameAssets) where T : Entity =>
        (T?)Load(path, typeof(T), loadMode);

    public static Entity? Load(string path, LoadMode loadMode = LoadMode.PreferGameAssets) => Load<Entity>(path, loadMode);

    public static Entity? Load(string path, Type type, LoadMode loadMode = LoadMode.PreferGameAssets)
    {
        // The ?? operator leaves the second root untouched once the first has found something.
        return loadMode switch
        {
            LoadMode.GameAssetsOnly => From(game: true),
            LoadMode.EngineAssetsOnly => From(game: false),
            LoadMode.PreferEnineAssets => From(game: false) ?? From(game: true),
            _ => From(game: true) ?? From(game: false),
        };

        Entity? From(bool game) => Library.Load(GetPath(path, game), type);
    }

    public static T[] LoadAll<T>(string path, LoadMode loadMode = LoadMode.PreferGameAssets) where T : Entity =>
        [.. LoadAll(path, typeof(T), loadMode).Cast<T>()];

    public static Entity[] LoadAll(string path, Type type, LoadMode loadMode = LoadMode.PreferGameAssets)
    {
        return loadMode switch
        {
            LoadMode.GameAssetsOnly => From(game: true),
            LoadMode.EngineAssetsOnly => From(game: false),
            LoadMode.PreferGameAssets => [.. MergeAssetsByPriority(From(game: true), From(game: false))],
            _ => [.. MergeAssetsByPriority(From(game: false), From(game: true))],
        };

        Entity[] From(bool game) => Library.LoadAll(GetPath(path, game), type);
    }

    /// <summary>All of the first set, then one asset for each name that only the second has.</summary>
    public static List<T> MergeAssetsByPriority<T>(T[] highPriority, T[] lowPriority) where T : Entity
    {
        // Keeps insertion order, so the assets left over follow in the order of lowPriority. A
        // name that occurs twice there keeps its first place but holds the later asset.
        OrderedDictionary<string, T> remaining = [];
        foreach (var asset in lowPriority)
        {
            remaining[asset.ObjectName] = asset;
        }

        foreach (var asset in highPriority)
        {
            // Removing an absent name does nothing. With high [A, B] and low [B, C], only C
            // remains and the result is [A, B, C].
            remaining.Remove(asset.ObjectName);
        }

        return [.. highPriority, .. remaining.Values];
    }
}
