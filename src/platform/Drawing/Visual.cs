using System.Collections.Generic;

namespace Tarnwick.Platform.Drawing;

/// <summary>Something that the cameras draw while it is enabled.</summary>
public abstract class Visual : Component
{
    /// <summary>With room for an arena, its cars and what their crashes switch on, so that a crash never grows it.</summary>
    private static readonly List<Visual> RunningList = new(2048);
    private static int enablings;

    /// <summary>Among see-through things a higher order is drawn later; equal orders are drawn from far to near.</summary>
    [Authored] public int SortingOrder;

    private int slot;

    static Visual() => Statics.Track(typeof(Visual));

    /// <summary>The enabled visuals, in no particular order.</summary>
    public static IReadOnlyList<Visual> Running => RunningList;

    /// <summary>Rises in the order of enabling, which settles ties in drawing order.</summary>
    public int Serial { get; private set; }

    /// <summary>The box around it in the world. Right at once, also while it is disabled and without a window.</summary>
    public virtual Bounds Bounds => LocalBounds.Transformed(Transform.Matrix);

    /// <summary>The box around it in its object's space.</summary>
    public abstract Bounds LocalBounds { get; }

    protected override void OnEnabled()
    {
        Serial = ++enablings;
        slot = RunningList.Count;
        RunningList.Add(this);
    }

    protected override void OnDisabled()
    {
        var last = RunningList[^1];
        (RunningList[slot], last.slot) = (last, slot);
        RunningList.RemoveAt(RunningList.Count - 1);
    }
}
