/*
 * Resolves an asset in two steps: the section name picks a section through a dictionary, and that
 * section looks up the asset name in its own index. An unknown section logs a warning and yields
 * null.
 */
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using Tarnwick.Platform;

namespace BrontalEngine.Core.Assets;

/// <summary>Named sections of assets. They are indexed on first use; of two with one name the first counts.</summary>
public sealed class AssetLibrary : Asset
{
    [Authored] public List<AssetLibrarySection> Sections = [];

    private Dictionary<string, AssetLibrarySection>? sectionsByName;

    public Entity? GetAsset(string sectionName, string assetName)
    {
        EnsureHashExists();
        if (sectionsByName.TryGetValue(sectionName, out var section))
        {
            return section.GetAsset(assetName);
        }

        Log.Warning($"Asset section \"{sectionName}\" not found.");
        return null;
    }

    public T? GetAsset<T>(string sectionName, string assetName) where T : Entity => GetAsset(sectionName, assetName) as T;

    /// <summary>
    /// The index is built once and kept, so sections added or renamed after the first lookup are
    /// not seen.
    /// </summary>
    [MemberNotNull(nameof(sectionsByName))]
    public void EnsureHashExists() =>
        sectionsByName ??= Sections.DistinctBy(section => section.ObjectName).ToDictionary(section => section.ObjectName);
}
