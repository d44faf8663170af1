using System;
using System.Numerics;

namespace Tarnwick.OpenWorld.Levels;

/// <summary>The eight raster directions and their slots, which both maps share. A row offset is positive towards the south.</summary>
public static class ChunkVisibilityFormat
{
    private static readonly Vector2[] Directions = [new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1)];

    public static int GetDirectionCount() => Directions.Length;

    /// <summary>The offset of a slot.</summary>
    public static Vector2 GetDirection(int slot) => Directions[slot];

    public static bool HasDirection(Vector2 direction) => Array.IndexOf(Directions, direction) >= 0;

    /// <exception cref="ArgumentOutOfRangeException">The offset is none of the eight.</exception>
    public static byte GetIndexByDirection(Vector2 direction) => Array.IndexOf(Directions, direction) is var slot and >= 0
        ? (byte)slot
        : throw new ArgumentOutOfRangeException(nameof(direction), direction, "Not one of the eight raster directions.");
}
