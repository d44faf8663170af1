using System.Collections.Generic;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Platform;

/// <summary>One load of a scene. Loading the same name again gives another instance.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>The live list of top-level objects.</summary>
    public IReadOnlyList<Transform> Roots => RootList;

    /// <summary>False while it is being built and once it is unloaded.</summary>
    public bool IsRunning { get; internal set; }

    /// <summary>Shown while this is the active scene.</summary>
    public Atmosphere Atmosphere { get; set; } = new();

    /// <summary>The baked light that the scene brings; a load appends it to <see cref="Drawing.Lightmaps.All"/>.</summary>
    public List<Lightmap> Lightmaps { get; } = [];

    internal List<Transform> RootList { get; } = [];

    public override string ToString() => Name;

    internal void Wake()
    {
        IsRunning = true;
        var roots = RootList.ToArray();
        foreach (var root in roots)
        {
            root.Host.SpreadLiveness();
        }

        foreach (var root in roots)
        {
            root.Host.DeliverCallbacks();
        }
    }

    internal void DestroyAll()
    {
        // Objects that destroy callbacks create here never wake, and go in the next round.
        IsRunning = false;
        while (RootList.Count > 0)
        {
            foreach (var root in RootList.ToArray())
            {
                if (root.Host.Scene == this)
                {
                    root.Host.DestroyNow();
                }
            }
        }
    }
}
