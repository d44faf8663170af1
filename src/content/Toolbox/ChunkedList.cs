using System;
using System.Collections.Generic;

namespace Tarnwick.Content.Toolbox;

/// <summary>
/// A list that grows by whole chunks, each small enough for the young generation of the managed heap (for items of up to some
/// eighty bytes), so that growing it copies nothing and leaves behind no large arrays, which only a full collection frees.
/// </summary>
internal sealed class ChunkedList<T>
{
    private const int ChunkBits = 10;
    private const int ChunkSize = 1 << ChunkBits;
    private readonly List<T[]> chunks = [];

    public int Count { get; private set; }

    public ref T this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
            return ref chunks[index >> ChunkBits][index & (ChunkSize - 1)];
        }
    }

    public void Add(T item)
    {
        if (Count == chunks.Count * ChunkSize)
        {
            chunks.Add(new T[ChunkSize]);
        }

        chunks[Count >> ChunkBits][Count & (ChunkSize - 1)] = item;
        Count++;
    }

    /// <summary>One part of every item, in order.</summary>
    public TPart[] ToArray<TPart>(Func<T, TPart> partOf)
    {
        var parts = new TPart[Count];
        for (var i = 0; i < Count; i++)
        {
            parts[i] = partOf(chunks[i >> ChunkBits][i & (ChunkSize - 1)]);
        }

        return parts;
    }
}
