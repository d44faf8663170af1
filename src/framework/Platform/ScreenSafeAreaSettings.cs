using System;
using Tarnwick.Platform;

namespace BrontalEngine.Core.Managers;

[Flags]
public enum ScreenEdge
{
    Top = 1,
    Right = 2,
    Bottom = 4,
    Left = 8,
}

/// <summary>How the render area keeps to the screen's safe area.</summary>
public sealed class ScreenSafeAreaSettings
{
    /// <summary>Makes the render area the whole screen.</summary>
    [Authored] public bool RenderOutsideSafeArea;

    /// <summary>Where the render area stops at the safe area, with the screen the usual way up.</summary>
    [Authored] public ScreenEdge ClippingEdges = ScreenEdge.Left;

    /// <summary>In a development build, uses <see cref="TestingSafeArea"/> instead of the device's.</summary>
    [Authored] public bool TestSafeArea;

    /// <summary>Pixels.</summary>
    [Authored] public Rect TestingSafeArea = new(0, 0, 1920, 1080);
}
