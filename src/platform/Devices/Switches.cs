using System;
using System.Collections.Generic;

namespace Tarnwick.Platform.Devices;

/// <summary>The keys or buttons of one device in this frame. None goes down and up in the same frame.</summary>
public sealed class Switches<T> where T : struct, Enum
{
    private readonly HashSet<T> held = [];
    private readonly HashSet<T> changed = [];
    private readonly HashSet<T> repeated = [];

    public bool AnyHeld => held.Count > 0;

    public bool AnyWentDown { get; private set; }

    internal bool AnyChanged => changed.Count > 0;

    /// <summary>True from the frame it went down until the frame before it went up.</summary>
    public bool IsHeld(T which) => held.Contains(which);

    public bool WentDown(T which) => changed.Contains(which) && IsHeld(which);

    public bool WentUp(T which) => changed.Contains(which) && !IsHeld(which);

    /// <summary>For editing text: true when it went down, and each time the system repeats it while held.</summary>
    public bool WentDownOrRepeated(T which) => WentDown(which) || repeated.Contains(which);

    internal bool HasChanged(T which) => changed.Contains(which);

    internal void BeginFrame()
    {
        changed.Clear();
        repeated.Clear();
        AnyWentDown = false;
    }

    internal void Set(T which, bool down)
    {
        if (down ? held.Add(which) : held.Remove(which))
        {
            changed.Add(which);
            AnyWentDown |= down;
        }
    }

    internal void Repeat(T which)
    {
        if (IsHeld(which))
        {
            repeated.Add(which);
        }
    }

    internal void ReleaseAll()
    {
        foreach (var which in held)
        {
            changed.Add(which);
        }

        held.Clear();
    }
}
