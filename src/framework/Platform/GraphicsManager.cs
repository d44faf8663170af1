/*
 * Applies the frame rate limits when it wakes, then on each frame counts frames, compares the
 * screen size with the last one seen and checks whether the screen has caught up with a turn of
 * the device. A size change or a completed turn raises OnRenderAreaChanged, after which listeners
 * call GetRenderArea for the new fractions. The area is worked out afresh on each call from the
 * safe area and the authored edges, so nothing has to be stored or refreshed. Turns arrive through
 * DeviceManager's static event, which is subscribed on wake and released on destroy.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Tools.Extensions;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;

namespace BrontalEngine.Core.Managers;

/// <summary>
/// Limits and measures the frame rate, and works out the render area: the part of the screen that cameras and UI draw in.
/// </summary>
public class GraphicsManager : Manager<GraphicsManager>
{
    /// <summary>Real seconds over which frames are counted.</summary>
    public const float FrameRateUpdateInterval = 0.5f;

    private static readonly Dictionary<DeviceOrientation, DisplayOrientation> OrientationMappings = new()
    {
        [DeviceOrientation.Landscape] = DisplayOrientation.Landscape,
        [DeviceOrientation.LandscapeFlipped] = DisplayOrientation.LandscapeFlipped,
        [DeviceOrientation.Portrait] = DisplayOrientation.Portrait,
        [DeviceOrientation.PortraitFlipped] = DisplayOrientation.PortraitFlipped,
    };

    [Authored] public ScreenSafeAreaSettings SafeAreaSettings = new();

    [Authored] private int minFps = 5;
    [Authored] private int maxFps = 60;
    [Authored] private bool limitFps = true;

    private int frameCount;
    private float currentFrameCountTime;
    private Vector2 prevScreenSize;
    /// <summary>
    /// The screen orientation at the last match, or at wake before there has been one.
    /// MatchOrientations compares against it to tell whether the clipped edges may have moved.
    /// </summary>
    private DisplayOrientation nativeScreenOrientation;

    /// <summary>Set while the device has turned and the screen has yet to follow.</summary>
    private DisplayOrientation? targetScreenOrientation;

    static GraphicsManager() => Statics.Track(typeof(GraphicsManager));

    public static event Action? OnScreenSizeChanged;

    /// <summary>The render area may have changed. Raised before <see cref="OnScreenSizeChanged"/>.</summary>
    public static event Action? OnRenderAreaChanged;

    public override bool IsPersistentManager => true;

    public float Fps { get; private set; }

    /// <summary>The lower bound of <see cref="MaxFps"/>.</summary>
    public int MinFps
    {
        get => minFps;
        set => SetMinFps(value);
    }

    /// <summary>The target frame rate while limiting; -1 for none.</summary>
    public int MaxFps
    {
        get => maxFps;
        set => SetMaxFps(value);
    }

    public bool LimitFps
    {
        get => limitFps;
        set => SetLimitFps(value);
    }

    /// <summary>Exchanges the states of two flags.</summary>
    public static ScreenEdge SwapClippingEdges(ScreenEdge edges, ScreenEdge first, ScreenEdge second) =>
        edges.HasFlag(first) == edges.HasFlag(second) ? edges : edges ^ first ^ second;

    public void SetMinFps(int value)
    {
        if (value != minFps)
        {
            minFps = value;
            // Raising the minimum pushes the maximum up with it: with a maximum of 60, a minimum
            // of 90 makes both 90. A minimum of 30 leaves 60 as it is, and SetMaxFps then does
            // nothing.
            SetMaxFps(Math.Max(maxFps, minFps));
        }
    }

    public void SetMaxFps(int value, bool force = false)
    {
        if (value != maxFps || force)
        {
            // The unlimited value is negative, so it has to bypass the clamp, which would turn it
            // into minFps. Other values are raised to the minimum: with a minimum of 5, asking for
            // 3 gives 5.
            Display.TargetFrameRate = maxFps = value == Display.UnlimitedFrameRate ? value : Math.Max(value, minFps);
        }
    }

    public void SetLimitFps(bool value)
    {
        limitFps = value;
        // Switching the limit off leaves maxFps untouched, so switching it on again brings the
        // same target back.
        Display.TargetFrameRate = limitFps ? maxFps : Display.UnlimitedFrameRate;
    }

    public void InvalidateRenderArea() => OnRenderAreaChanged.SafeInvoke();

    /// <summary>In fractions of the screen.</summary>
    public Rect GetRenderArea()
    {
        GetRenderArea(out var anchorMin, out var anchorMax);
        return Rect.Between(anchorMin, anchorMax);
    }

    /// <inheritdoc cref="GetRenderArea()"/>
    public void GetRenderArea(out Vector2 anchorMin, out Vector2 anchorMax)
    {
        (anchorMin, anchorMax) = (Vector2.Zero, Vector2.One);
        // Both anchors already span the whole screen here, so each early return leaves a complete
        // result.
        if (SafeAreaSettings.RenderOutsideSafeArea)
        {
            return;
        }

        var safeArea = SafeAreaSettings.TestSafeArea && BrontalCore.IsDevelopmentBuild
            ? SafeAreaSettings.TestingSafeArea
            : Display.SafeArea;
        // Pixels become fractions: a safe area from x = 100 to 1900 on a screen 2000 wide gives
        // 0.05 and 0.95.
        var (min, max) = (safeArea.Min / Display.Size, safeArea.Max / Display.Size);
        // Dividing floats by a zero size does not throw; 0 / 0 gives NaN, which would spread into
        // each layout that uses the anchors.
        if (float.IsNaN(max.X) || float.IsNaN(max.Y))
        {
            BoDebug.LogWarning("Returning default anchors because the platform reported an invalid safe area.");
            return;
        }

        // The flipped orientations exchange opposite edges. With only Left (8) authored,
        // LandscapeFlipped computes 8 ^ 2 ^ 8 = 2, which is Right, so the area now stops at max.X
        // and starts at 0. If both edges or neither are set, nothing changes.
        var edges = GetAdjustedClippingEdges();
        anchorMin = new Vector2(edges.HasFlag(ScreenEdge.Left) ? min.X : 0, edges.HasFlag(ScreenEdge.Bottom) ? min.Y : 0);
        anchorMax = new Vector2(edges.HasFlag(ScreenEdge.Right) ? max.X : 1, edges.HasFlag(ScreenEdge.Top) ? max.Y : 1);
    }

    /// <summary>The authored edges, turned with the screen so that a notch stays clipped.</summary>
    public ScreenEdge GetAdjustedClippingEdges() => Display.Orientation switch
    {
        DisplayOrientation.PortraitFlipped => SwapClippingEdges(SafeAreaSettings.ClippingEdges, ScreenEdge.Top, ScreenEdge.Bottom),
        DisplayOrientation.LandscapeFlipped => SwapClippingEdges(SafeAreaSettings.ClippingEdges, ScreenEdge.Right, ScreenEdge.Left),
        _ => SafeAreaSettings.ClippingEdges,
    };

    protected override void AwakeManager()
    {
        base.AwakeManager();
        DeviceManager.OnDeviceOrientationChanged += OnDeviceOrientationChanged;
        // Forced because the value equals the field it came from and would otherwise be skipped,
        // leaving the authored maximum unclamped. SetLimitFps has to come second, since it
        // replaces the target with the unlimited one when limiting is off.
        SetMaxFps(maxFps, force: true);
        SetLimitFps(limitFps);
        prevScreenSize = Display.Size;
        nativeScreenOrientation = Display.Orientation;
    }

    protected override void StartManager()
    {
        base.StartManager();
        // Size and orientation were recorded on wake, so the checks in OnFrame see no change at
        // first; this call gives listeners their first announcement.
        InvalidateRenderArea();
    }

    protected override void OnFrame()
    {
        MeasureFrameRate();
        WatchScreenSize();
        MatchOrientations();
    }

    /// <summary>
    /// The event is static and would otherwise keep this manager reachable and go on calling it
    /// after its destruction.
    /// </summary>
    protected override void DestroyManager() => DeviceManager.OnDeviceOrientationChanged -= OnDeviceOrientationChanged;

    private void MeasureFrameRate()
    {
        currentFrameCountTime += Clock.RealDelta;
        if (currentFrameCountTime >= FrameRateUpdateInterval)
        {
            // Frames per interval become frames per second: 30 frames counted over 0.5 seconds
            // give 60. Fps stays 0 until the first interval has ended.
            Fps = frameCount / FrameRateUpdateInterval;
            (currentFrameCountTime, frameCount) = (0, 0);
        }

        // Counted after the check, so the frame that closes an interval belongs to the next one.
        frameCount++;
    }

    private void WatchScreenSize()
    {
        if (Display.Size != prevScreenSize)
        {
            prevScreenSize = Display.Size;
            InvalidateRenderArea();
            OnScreenSizeChanged.SafeInvoke();
        }
    }

    private void OnDeviceOrientationChanged(DeviceOrientation orientation)
    {
        // Orientations without a screen counterpart are ignored, and a target that is still
        // pending stays in place.
        if (!OrientationMappings.TryGetValue(orientation, out var target))
        {
            return;
        }

        targetScreenOrientation = target;
        if (Display.Orientation != target)
        {
            BoDebug.Log($"Waiting for the device orientation ({orientation}) to match the screen orientation ({target}).");
        }

        // The screen may have turned before the device's event came; then the match is made now
        // instead of on the next frame.
        MatchOrientations();
    }

    private void MatchOrientations()
    {
        // With no turn pending the target is null, which equals no orientation, so this also ends
        // the ordinary frame. A screen that does not follow leaves the target waiting until it
        // does or another turn replaces it.
        if (targetScreenOrientation != Display.Orientation)
        {
            return;
        }

        targetScreenOrientation = null;
        BoDebug.Log($"Device and screen orientations have been matched to {Display.Orientation}. ");
        // Turning from Landscape to LandscapeFlipped keeps the screen size, so WatchScreenSize
        // cannot notice it, yet the clipped edge changes sides. If the device was turned back
        // before the screen followed, the orientation is the same as before and nothing is raised.
        if (nativeScreenOrientation != Display.Orientation)
        {
            nativeScreenOrientation = Display.Orientation;
            InvalidateRenderArea();
        }
    }
}
