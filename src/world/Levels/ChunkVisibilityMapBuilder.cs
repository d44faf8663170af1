using Tarnwick.Platform;

namespace Tarnwick.OpenWorld.Levels;

/// <summary>Builds a city's maps without playing it, to try a layout out and see how long the maps take.</summary>
public sealed class ChunkVisibilityMapBuilder : Component
{
    [Authored] public ChunkMetadataDB? ChunkMetadataDB;
    [Authored] public TextResource? LevelLayout;

    /// <summary>Kept with the builder; the scan depth is fixed.</summary>
    [Authored] public int MaxScanRange = ChunkVisibilityMap.ScanDepth;

    public void Build()
    {
        if (ChunkMetadataDB is not null && LevelLayout is not null)
        {
            _ = new ChunkLevel(ChunkMetadataDB, LevelLayout);
        }
    }
}
