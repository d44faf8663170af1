using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using Tarnwick.Platform;

namespace Tarnwick.Bench;

/// <summary>
/// Pictures of the whole screen of a benchmark in the real window, into the folder that SHOTS names: a glance after each moment
/// begins and then every few seconds while it lasts. Without a folder it takes none.
/// </summary>
internal sealed class Shots(string? folder)
{
    /// <summary>Real seconds after a moment begins, when it has settled.</summary>
    public const float GlanceSeconds = 1.5f;

    private const float EverySeconds = 6;

    private readonly Dictionary<string, double> due = [];
    private int count;

    /// <summary>Waits, in a script of the window, for so many real seconds.</summary>
    public static Func<bool> After(float seconds)
    {
        var end = Clock.RealTime + seconds;
        return () => Clock.RealTime >= end;
    }

    public void Mark(string key) => due[key] = Clock.RealTime + GlanceSeconds;

    public bool IsDue(string key)
    {
        if (!due.TryGetValue(key, out var at) || Clock.RealTime < at)
        {
            return false;
        }

        due[key] = Clock.RealTime + EverySeconds;
        return true;
    }

    public void Take(string name)
    {
        if (folder is null)
        {
            return;
        }

        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, $"{++count:D3}-{name}.png");
        var display = Environment.GetEnvironmentVariable("DISPLAY")!;
        using var import = Process.Start("import", ["-window", "root", "-display", display, path]);
        import.WaitForExit();
    }
}
