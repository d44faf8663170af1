using System;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Framework;

/// <summary>Widens its camera in a window narrower than 16:9, so that the scene keeps its place behind the canvas.</summary>
public sealed class WidthKeeper : Component
{
    private const float ReferenceAspect = 16f / 9;

    private SceneCamera camera = null!;
    private float halfHeight;

    protected override void OnWake()
    {
        camera = Require<SceneCamera>();
        halfHeight = camera.HalfExtentAt(1).Y;
    }

    protected override void OnLateFrame() =>
        camera.FieldOfView = 2 * MathF.Atan(halfHeight * MathF.Max(ReferenceAspect / camera.Aspect, 1)) * Maths.ToDegrees;
}
