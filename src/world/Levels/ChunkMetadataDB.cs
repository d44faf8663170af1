using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.OpenWorld.Levels;

/// <summary>The chunk kinds of a city: entry i describes chunk number i of the layout.</summary>
public sealed class ChunkMetadataDB : Asset
{
    /// <summary>Metres; only x and z are used.</summary>
    [Authored] public Vector3 ChunkSize = new(100, 0, 100);

    [Authored] public List<ChunkMetadata> ChunkMetaData = [];

    /// <summary>Null, with a warning, for a number that has no entry.</summary>
    public ChunkMetadata? GetChunkMetaData(int index)
    {
        if (index < 0 || index >= ChunkMetaData.Count)
        {
            Log.Warning($"Tried to access meta data of unknown chunk index {index}.");
            return null;
        }

        return ChunkMetaData[index];
    }
}
