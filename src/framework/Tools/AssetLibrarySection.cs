/*
 * Maps names to assets through a dictionary built from the authored entries on the first lookup
 * and kept from then on.
 */
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using Tarnwick.Platform;

namespace BrontalEngine.Core.Assets;

public sealed record AssetLibraryEntry(string Name, Entity? Asset);

/// <summary>Assets by name. They are indexed on first use; of two with one name the last counts.</summary>
public sealed class AssetLibrarySection : Asset
{
    [Authored] public List<AssetLibraryEntry> Entries = [];

    private Dictionary<string, Entity?>? assetsByName;

    public Entity? GetAsset(string assetName)
    {
        EnsureHashExists();
        if (!assetsByName.TryGetValue(assetName, out var asset))
        {
            Log.Warning($"Can't find asset \"{assetName}\" in {ObjectName}.");
        }

        // Null has two sources here: a name that is missing, which is logged, and an entry whose
        // asset is null, which is returned without a warning.
        return asset;
    }

    [MemberNotNull(nameof(assetsByName))]
    public void EnsureHashExists() =>
        assetsByName ??= Entries.GroupBy(entry => entry.Name).ToDictionary(group => group.Key, group => group.Last().Asset);
}
