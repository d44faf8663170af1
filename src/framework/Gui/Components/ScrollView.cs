using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace BrontalEngine.Gui.Components;

/// <summary>A window onto content that scrolls vertically. A camera of its own draws the content into the widget's bounds.</summary>
public class ScrollView : GuiComponent
{
    /// <summary>Made when none is authored.</summary>
    [Authored] public ScrollViewController? ScrollViewController;

    /// <summary>Half the height of the content that is in view.</summary>
    [Authored] public float CameraSize = 4;

    public override void Refresh()
    {
        base.Refresh();
        if (Bounds.Size == Vector3.Zero || !ScrollViewController.Exists())
        {
            return;
        }

        var camera = ScrollViewController.Camera;
        camera.Viewport = Rect.Between(GuiCamera.WorldToViewport(GetBottomLeft()).XY(), GuiCamera.WorldToViewport(GetTopRight()).XY());
        camera.HalfHeight = CameraSize;
        ScrollViewController.UpdateCollider();
    }

    public override void DrawGizmos(IQuadSink sink) => DrawBounds(sink, new Color(0, 1, 0));

    protected override void AwakeComponent() => ScrollViewController ??= AddChild(nameof(ScrollViewController)).Add<ScrollViewController>();
}
