using System.Numerics;

namespace Tarnwick.OpenWorld.Levels;

/// <summary>Towards which of its eight neighbours a cell's streets lead.</summary>
public sealed class ChunkConnectionNode
{
    /// <summary>In slot order.</summary>
    public bool[] Connections { get; } = new bool[8];

    public bool HasConnection(Vector2 direction) => Connections[ChunkVisibilityFormat.GetIndexByDirection(direction)];
}
