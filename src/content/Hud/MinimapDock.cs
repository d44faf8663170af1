using System;
using System.Numerics;
using Tarnwick.Content.Ui;
using Tarnwick.Gui.Hud;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;

namespace Tarnwick.Content.Hud;

/// <summary>
/// Hangs the minimap, which is placed in shares of the window, under the HUD's top right plates whatever the window's shape.
/// </summary>
public sealed class MinimapDock : Component
{
    /// <summary>Canvas units, as are the other measures.</summary>
    private const float MapHeight = 224, CanvasWidth = 1920, CanvasHeight = 1080;

    [Authored] public DerbyHudPart Hud = null!;
    [Authored] public float Top;

    /// <summary>The room for the lap time or the score, which a destruction match does not show.</summary>
    [Authored] public float StripHeight;

    protected override void OnLateFrame()
    {
        var height = MathF.Max(CanvasHeight, CanvasWidth / Display.Aspect);
        var top = Top + (Hud.DestructionDetailsRoot.SceneObject.Active ? 0 : StripHeight);
        var position = new Vector3(1 - (Theme.Margin / (height * Display.Aspect)), 1 - (top / height), 1);
        if (Hud.Minimap is var map && map.ViewportPosition != position)
        {
            (map.ViewportPosition, map.ViewportSize) = (position, new Vector2(MapHeight / height));
            map.UpdatePose();
        }
    }
}
