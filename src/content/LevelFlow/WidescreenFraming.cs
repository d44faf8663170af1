using System;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.LevelFlow;

/// <summary>
/// Widens the camera on its object in a window narrower than 16:9, so that the picture keeps its place beside the canvas.
/// </summary>
internal sealed class WidescreenFraming : Component
{
    private const float Widescreen = 16f / 9;

    /// <summary>Vertical degrees at 16:9.</summary>
    [Authored] public float FieldOfView = 60;

    protected override void OnLateFrame()
    {
        var camera = Require<SceneCamera>();
        var halfHeight = MathF.Tan(float.DegreesToRadians(FieldOfView / 2)) * MathF.Max(Widescreen / camera.Aspect, 1);
        camera.FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(halfHeight));
    }
}
