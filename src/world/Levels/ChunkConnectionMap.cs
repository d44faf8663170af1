/*
 * Works out for each cell of the level which neighbours its streets lead to, by turning its
 * chunk's connections with the cell's quarter turns. ChunkLevel calls Build once the layout is
 * read and before the visibility map is built, since that map scans these nodes.
 */
using System.Diagnostics;
using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.OpenWorld.Levels;

/// <summary>Each cell's street connections, turned with the cell.</summary>
public sealed class ChunkConnectionMap(ChunkLevel level)
{
    private ChunkConnectionNode[,] nodes = new ChunkConnectionNode[0, 0];

    public ChunkLevel Level { get; } = level;

    /// <summary>
    /// Before Build the array is 0 by 0, and a cell off the raster throws, so callers check the
    /// range first.
    /// </summary>
    public ChunkConnectionNode GetConnections(int x, int y) => nodes[x, y];

    public void Build()
    {
        Log.Info("Building chunk connection map...");
        var watch = Stopwatch.StartNew();
        var (width, height) = ((int)Level.LevelSize.X, (int)Level.LevelSize.Y);
        nodes = new ChunkConnectionNode[width, height];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                nodes[x, y] = Connect(Level.ChunkIndices[x, y], Level.ChunkRotations[x, y]);
            }
        }

        Log.Info($"Chunk connection map built in {watch.ElapsedMilliseconds} ms.");
    }

    private ChunkConnectionNode Connect(int index, int quarterTurns)
    {
        var node = new ChunkConnectionNode();
        if (Level.ChunkMetadataDB.GetChunkMetaData(index) is not { } metadata)
        {
            // The warning is given; a chunk that nobody described leads nowhere.
            return node;
        }

        foreach (var connection in metadata.Connections)
        {
            // Turn also flips north to a negative row: (0, 1) becomes (0, -1), slot 4, unturned,
            // and (1, 0), slot 2, after one quarter turn.
            var turned = ChunkLevel.Turn(connection, 90 * quarterTurns);
            // GetIndexByDirection throws for an offset such as (0, 0) or (2, 0), so those are
            // skipped with a warning.
            if (ChunkVisibilityFormat.HasDirection(turned))
            {
                node.Connections[ChunkVisibilityFormat.GetIndexByDirection(turned)] = true;
            }
            else
            {
                Log.Warning($"Unable to rotate connection {Describe(connection)} of chunk {metadata.Name}.");
            }
        }

        return node;
    }

    private static string Describe(Vector2 v) => $"({v.X:0.0}, {v.Y:0.0})";
}
