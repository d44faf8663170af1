/*
 * Forwards static lookups to the library of the current manager instance; without an instance or a
 * library it logs a warning and returns null.
 */
using Tarnwick.Platform;

namespace BrontalEngine.Core.Assets;

/// <summary>Answers assets by section and name from one authored library.</summary>
public class AssetManager : Manager<AssetManager>
{
    [Authored] public AssetLibrary? Library;

    public override bool IsPersistentManager => true;

    public static Entity? GetAsset(string sectionName, string assetName)
    {
        if (Instance?.Library is { } library)
        {
            return library.GetAsset(sectionName, assetName);
        }

        BoDebug.LogWarning("AssetLibrary not set for AssetManager.");
        return null;
    }

    /// <summary>
    /// An asset of another type gives null without a warning.
    /// </summary>
    public static T? GetAsset<T>(string sectionName, string assetName) where T : Entity => GetAsset(sectionName, assetName) as T;
}
