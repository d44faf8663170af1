using System.Numerics;

namespace Tarnwick.OpenWorld.Levels;

/// <summary>How many cells, 0 to 5, the view runs on from a cell in each of the eight directions.</summary>
public sealed class ChunkVisibilityNode
{
    /// <summary>In slot order.</summary>
    public byte[] Ranges { get; } = new byte[8];

    public byte GetRange(Vector2 direction) => Ranges[ChunkVisibilityFormat.GetIndexByDirection(direction)];

    public void AddRange(Vector2 direction, byte range) => Ranges[ChunkVisibilityFormat.GetIndexByDirection(direction)] = range;
}
