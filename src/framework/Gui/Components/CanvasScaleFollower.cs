using System;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;

namespace BrontalEngine.Gui.Components;

/// <summary>Shrinks a group of legacy widgets in a window narrower than 16:9, just as the canvas shrinks, so that the two match.</summary>
public sealed class CanvasScaleFollower : Component
{
    private const float ReferenceAspect = 16f / 9;

    protected override void OnWake()
    {
        Display.Resized += Follow;
        Follow();
    }

    protected override void OnDestruction() => Display.Resized -= Follow;

    private void Follow() => Transform.LocalScale = new Vector3(new Vector2(MathF.Min(Display.Aspect / ReferenceAspect, 1)), 1);
}
