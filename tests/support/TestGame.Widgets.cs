using System;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Testing;

/// <summary>Real clicks on legacy widgets: sprites with a collider, in front of the camera of the root that they lie under.</summary>
public sealed partial class TestGame
{
    /// <summary>The middle of a widget's collider in window pixels.</summary>
    public Vector2 CenterOfWidget(SceneEntity widget) =>
        CameraOf(widget).WorldToScreen(widget.Transform.PointToWorld(widget.Require<Collider>().Center)).XY();

    /// <summary>Clicks a widget with the mouse, and fails when it is hidden or something covers it.</summary>
    public void ClickWidget(SceneEntity widget)
    {
        // A widget takes its place on the screen in its first frame.
        RunFrames();
        var point = CenterOfWidget(widget);
        if (!CanReachWidget(widget, out var target))
        {
            throw new InvalidOperationException(
                $"A click at {point} on \"{widget.Transform.HierarchyPath}\" would land on {target?.HierarchyPath ?? "nothing"}.");
        }

        Click(point);
    }

    /// <summary>Whether a press on the middle of a widget's collider would land on it, within its camera's picture.</summary>
    public bool CanReachWidget(SceneEntity widget) => CanReachWidget(widget, out _);

    private bool CanReachWidget(SceneEntity widget, out Transform? target)
    {
        target = null;
        if (widget.InParents<SceneCamera>() is not { } camera)
        {
            return false;
        }

        var point = CenterOfWidget(widget);
        target = Canvases.HitAt(point) is { ObjectName: not "FallthroughPlane" } cover ? cover.Transform
            : Casts.Ray(camera.RayThrough(point), out var hit) ? hit.Collider.Transform
            : null;
        return target == widget.Transform && camera.PixelRect.Contains(point);
    }

    private static SceneCamera CameraOf(SceneEntity widget) =>
        widget.InParents<SceneCamera>() ?? throw new InvalidOperationException($"\"{widget.Transform.HierarchyPath}\" is under no camera.");
}
