using System;
using System.Collections.Generic;

namespace Tarnwick.Platform;

/// <summary>A borrowed list for re-entrant work that must not allocate: <c>using var found = Scratch&lt;T&gt;.Rent();</c></summary>
public readonly struct Scratch<T> : IDisposable
{
    private static readonly Stack<List<T>> Free = [];

    private Scratch(List<T> items) => Items = items;

    public List<T> Items { get; }

    /// <summary>A new list starts with room for a pile-up's worth, so that the few that a step borrows rarely grow.</summary>
    public static Scratch<T> Rent() => new(Free.TryPop(out var items) ? items : new(32));

    public void Dispose()
    {
        Items.Clear();
        Free.Push(Items);
    }
}
