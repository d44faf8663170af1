using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.OpenWorld.Levels;

/// <summary>One kind of chunk: where its streets leave it, in its own unturned frame.</summary>
public sealed class ChunkMetadata
{
    /// <summary>Used in messages.</summary>
    [Authored] public string Name = "Chunk 0";

    /// <summary>One unit per neighbour, x east and y north: (0, 1) is a street that leaves at the north edge.</summary>
    [Authored] public List<Vector2> Connections = [];

    /// <summary>Kept with the chunk's description; nothing reads it.</summary>
    [Authored] public bool HasDiagonalConnections;
}
