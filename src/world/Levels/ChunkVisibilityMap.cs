using System.Diagnostics;
using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.OpenWorld.Levels;

/// <summary>For each cell and direction, how many connected cells the view runs along, so that streaming only looks things up.</summary>
public sealed class ChunkVisibilityMap(ChunkLevel level)
{
    /// <summary>Cells; this keeps the scan to 8 × 5 steps a cell.</summary>
    public const int ScanDepth = 5;

    public ChunkLevel Level { get; } = level;

    public ChunkVisibilityNode[,] Nodes { get; private set; } = new ChunkVisibilityNode[0, 0];

    public ChunkVisibilityNode GetNode(int x, int y) => Nodes[x, y];

    public void Build()
    {
        Log.Info($"Building visibility map (level size ({Level.LevelSize.X:0.0}, {Level.LevelSize.Y:0.0}))...");
        var watch = Stopwatch.StartNew();
        var (width, height) = ((int)Level.LevelSize.X, (int)Level.LevelSize.Y);
        Nodes = new ChunkVisibilityNode[width, height];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                var node = Nodes[x, y] = new ChunkVisibilityNode();
                for (var slot = 0; slot < ChunkVisibilityFormat.GetDirectionCount(); slot++)
                {
                    node.Ranges[slot] = Scan(new Vector2(x, y), ChunkVisibilityFormat.GetDirection(slot), slot);
                }
            }
        }

        Log.Info($"Visibility map built in {watch.ElapsedMilliseconds} ms.");
    }

    /// <summary>The cells from this one on that each lead on towards the direction. The last step may leave the raster.</summary>
    private byte Scan(Vector2 cell, Vector2 direction, int slot)
    {
        byte count = 0;
        for (var p = cell; Level.IsOnRaster(p) && Level.ConnectionMap.GetConnections((int)p.X, (int)p.Y).Connections[slot]; p += direction)
        {
            if (++count == ScanDepth)
            {
                break;
            }
        }

        return count;
    }
}
