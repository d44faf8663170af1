using System;
using System.Diagnostics;
using System.Linq;

namespace Tarnwick.Bench;

/// <summary>Timing and reporting for the benchmarks.</summary>
internal static class Measure
{
    public const int Megabyte = 1 << 20;

    /// <summary>How many seeds a long benchmark plays. The environment variable SEEDS shortens it.</summary>
    public static int Seeds => int.TryParse(Environment.GetEnvironmentVariable("SEEDS"), out var count) ? count : 20;

    /// <summary>Whether a series of a long benchmark is to run: the environment variable ONLY, when set, names the ones to run.</summary>
    public static bool IsWanted(string series) =>
        Environment.GetEnvironmentVariable("ONLY") is not { Length: > 0 } only || only.Split(',').Any(series.StartsWith);

    /// <summary>The window's size in pixels, unless a benchmark sets its own. The environment variable SIZE, such as 1920x1080, changes it.</summary>
    public static (int Width, int Height) WindowSize =>
        Environment.GetEnvironmentVariable("SIZE")?.Split('x') is [var width, var height] ? (int.Parse(width), int.Parse(height)) : (1280, 720);

    /// <summary>Whether the frame benchmark also reports where each frame's time went. The environment variable PASSES=1 asks for it.</summary>
    public static bool TimesPasses => Environment.GetEnvironmentVariable("PASSES") == "1";

    /// <summary>The most memory that this process has occupied so far.</summary>
    public static double PeakMegabytes
    {
        get
        {
            using var process = Process.GetCurrentProcess();
            return (double)process.PeakWorkingSet64 / Megabyte;
        }
    }

    /// <summary>
    /// Processor time that the process's first thread, which runs the game and calls the driver, has taken since it began; the
    /// operating system counts it in steps of ten milliseconds or so.
    /// </summary>
    public static double MainThreadMilliseconds
    {
        get
        {
            using var process = Process.GetCurrentProcess();
            return process.Threads.Cast<ProcessThread>().First(thread => thread.Id == Environment.ProcessId).TotalProcessorTime.TotalMilliseconds;
        }
    }

    /// <summary>The mean time and allocation of a call, after calls that let the compiler optimise it.</summary>
    public static (double Milliseconds, double Bytes) Each(int count, Action action, double warmUpSeconds = 1)
    {
        for (var warmUp = Stopwatch.StartNew(); warmUp.Elapsed.TotalSeconds < warmUpSeconds;)
        {
            action();
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < count; i++)
        {
            action();
        }

        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds / count,
            (double)(GC.GetAllocatedBytesForCurrentThread() - bytes) / count);
    }

    public static void Report(string name, double value) => Console.WriteLine($"{name}={value:0.####}");
}
