using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Platform.Ui;

/// <summary>All enabled canvases, from the back to the front: those of cameras by depth, then the overlays.</summary>
public static class Canvases
{
    private static readonly List<UiCanvas> RunningList = [];

    static Canvases() => Statics.Track(typeof(Canvases));

    public static IReadOnlyList<UiCanvas> Running => RunningList;

    /// <summary>
    /// Refills a list with the canvases of a camera, to be drawn after its scene, or for null with the overlays, drawn last.
    /// </summary>
    public static void Draw(SceneCamera? camera, DrawList list)
    {
        list.Clear();
        foreach (var canvas in RunningList)
        {
            if (canvas.Camera.OrNull() == camera && canvas.IsRoot)
            {
                DrawTree(canvas.Host, canvas.RootPlacement, list);
            }
        }
    }

    /// <summary>The graphics that take presses at a point of the window, topmost first.</summary>
    public static void CollectHits(Vector2 screenPoint, List<UiGraphic> hits)
    {
        Sort();
        hits.Clear();
        for (var i = RunningList.Count - 1; i >= 0; i--)
        {
            if (RunningList[i] is { IsRoot: true } canvas && canvas.Get<UiHitTester>() is { Enabled: true } tester)
            {
                tester.Collect(screenPoint, hits);
            }
        }
    }

    /// <summary>The graphic that a press at a point of the window would land on.</summary>
    public static UiGraphic? HitAt(Vector2 screenPoint)
    {
        using var hits = Scratch<UiGraphic>.Rent();
        CollectHits(screenPoint, hits.Items);
        return hits.Items is [var top, ..] ? top : null;
    }

    internal static void Join(UiCanvas canvas) => RunningList.Add(canvas);

    internal static void Leave(UiCanvas canvas) => RunningList.Remove(canvas);

    internal static void Refit()
    {
        foreach (var canvas in RunningList)
        {
            canvas.Refit();
        }
    }

    /// <summary>Puts everything in place for drawing.</summary>
    internal static void Arrange()
    {
        Sort();
        Refit();
        foreach (var canvas in RunningList)
        {
            if (canvas.IsRoot)
            {
                UiLayout.Rebuild(canvas);
            }
        }
    }

    /// <summary>By insertion, which keeps equals in the order of enabling and costs nothing when all is in order.</summary>
    private static void Sort()
    {
        for (var i = 1; i < RunningList.Count; i++)
        {
            for (var j = i; j > 0 && Rank(RunningList[j]).CompareTo(Rank(RunningList[j - 1])) < 0; j--)
            {
                (RunningList[j], RunningList[j - 1]) = (RunningList[j - 1], RunningList[j]);
            }
        }
    }

    private static (float Depth, int Order) Rank(UiCanvas canvas) => (canvas.Camera.OrNull()?.Depth ?? float.MaxValue, canvas.SortingOrder);

    private static void DrawTree(SceneObject host, Placement placement, DrawList list)
    {
        placement = (host.Get<UiControl>()?.WithFeedback(placement) ?? placement).Modified(host);
        if (placement.Alpha <= 0 || placement.Clip.Width <= 0 || placement.Clip.Height <= 0)
        {
            return;
        }

        list.Placement = placement;
        foreach (var component in host.ComponentList)
        {
            if (component is UiGraphic { IsRunning: true } graphic)
            {
                graphic.Draw(list);
            }
        }

        foreach (var child in host.Transform.ChildList)
        {
            if (child.Host.Active)
            {
                DrawTree(child.Host, placement.Enter(child), list);
            }
        }
    }
}
