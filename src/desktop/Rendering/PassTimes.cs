using System;
using System.Diagnostics;
using Tarnwick.Desktop.Gpu;

namespace Tarnwick.Desktop.Rendering;

/// <summary>The stages of a frame whose cost can be told apart.</summary>
public enum FramePass
{
    /// <summary>The game's own work: devices, steps, routines, animation, and gathering what to draw.</summary>
    Game,
    Shadows,
    Solids,
    Sky,
    SeeThrough,
    Smoothing,
    Canvases,
    Present,
}

/// <summary>
/// Milliseconds that each stage of the last frame took. Timing makes the driver finish each stage before the next begins, which
/// costs a little, so it is done only when asked for.
/// </summary>
public static class PassTimes
{
    private static readonly double[] Milliseconds = new double[Enum.GetValues<FramePass>().Length];
    private static long lastMark;

    public static bool IsOn { get; internal set; }

    public static double Of(FramePass pass) => Milliseconds[(int)pass];

    internal static void BeginFrame()
    {
        Array.Clear(Milliseconds);
        lastMark = Stopwatch.GetTimestamp();
    }

    /// <summary>Charges the time since the last mark to <paramref name="pass"/>, once the driver has done what it was given.</summary>
    internal static void End(FramePass pass)
    {
        if (!IsOn)
        {
            return;
        }

        Gl.FinishAll();
        var now = Stopwatch.GetTimestamp();
        Milliseconds[(int)pass] += Stopwatch.GetElapsedTime(lastMark, now).TotalMilliseconds;
        lastMark = now;
    }
}
