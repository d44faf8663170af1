using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;

namespace Orbel.Levels;

/// <summary>One line of a list that mirrors the children of an object: the steps of a level, the actions of a list.</summary>
public abstract class HierarchyEntry<T> where T : LevelAction
{
    /// <summary>The sibling position of the object.</summary>
    public int index;

    /// <summary>The name of the object.</summary>
    public string label = "";

    public T instance = null!;

    /// <summary>
    /// Brings the entries in line with the children that carry a <typeparamref name="T"/>, and renumbers names such as "Step (2)".
    /// </summary>
    internal static void Rebuild<TEntry>(List<TEntry> entries, Transform parent) where TEntry : HierarchyEntry<T>, new()
    {
        var known = entries.ToList();
        entries.Clear();
        foreach (var (position, child) in parent.Children.Index())
        {
            if (child.Get<T>() is { } instance)
            {
                var entry = known.Find(old => old.instance == instance) ?? new TEntry { instance = instance };
                (entry.index, entry.label) = (position, instance.ObjectName);
                entries.Add(entry);
            }
        }

        entries.ForEach(entry => entry.PatchName(entries.Count));
    }

    /// <summary>A number that is not below the count of entries is no position, and stays.</summary>
    private void PatchName(int count)
    {
        for (var number = count - 1; number >= 0; number--)
        {
            if (label.Contains($"({number})"))
            {
                instance.SceneObject.Name = label = label.Replace($"({number})", $"({index})");
                return;
            }
        }
    }
}
