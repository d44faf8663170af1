using System.Collections.Generic;
using System.Numerics;

namespace Tarnwick.Platform.Ui;

/// <summary>
/// Finds what lies under the pointer on the canvas of its object. Every canvas has one; disable it to let presses through.
/// </summary>
public sealed class UiHitTester : Component
{
    /// <summary>Appends the graphics that take presses at a point of the window, topmost first.</summary>
    public void Collect(Vector2 screenPoint, List<UiGraphic> hits) => Collect(Host, Placement.Of(Transform), screenPoint, hits);

    private static void Collect(SceneObject host, Placement placement, Vector2 point, List<UiGraphic> hits)
    {
        if (!placement.Clip.Contains(point))
        {
            return;
        }

        // Runs for every element under the pointer in every frame, so the components are looked through once for both.
        var (group, graphic) = PartsOf(host);
        if (group is { Enabled: true, TakesPresses: false })
        {
            return;
        }

        var children = host.Transform.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].Host is { Active: true } child)
            {
                Collect(child, placement.Enter(children[i]).Modified(child), point, hits);
            }
        }

        if (graphic is { IsRunning: true, TakesPresses: true } && graphic.UiRect.Rect.Contains(placement.ToLocal(point)))
        {
            hits.Add(graphic);
        }
    }

    /// <summary>The first group and the first graphic on the object.</summary>
    private static (UiGroup? Group, UiGraphic? Graphic) PartsOf(SceneObject host)
    {
        var (group, graphic) = ((UiGroup?)null, (UiGraphic?)null);
        foreach (var component in host.ComponentList)
        {
            group ??= component as UiGroup;
            graphic ??= component as UiGraphic;
        }

        return (group, graphic);
    }
}
