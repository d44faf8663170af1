/*
 * Looks up the single argument in a table of benchmarks, runs the one it names and hands back the
 * process's exit code.
 */
using System;
using System.Collections.Generic;

namespace Tarnwick.Bench;

/// <summary>Runs one benchmark by name. Each prints one name=value per line.</summary>
internal static class Program
{
    /// <summary>
    /// Sorted, so the usage message lists the names in order however they are entered here; a new
    /// benchmark can be run only once it has an entry.
    /// </summary>
    private static readonly SortedDictionary<string, Action> Benchmarks = new()
    {
        ["arcade"] = ArcadeBench.Run,
        ["camera"] = CameraBench.Run,
        ["canvas"] = CanvasBench.Run,
        ["career"] = CareerBench.Run,
        ["city"] = CityBench.Run,
        ["creatives"] = CreativesBench.Run,
        ["damaged"] = DamagedBench.Run,
        ["endless"] = EndlessBench.Run,
        ["frame"] = FrameBench.Run,
        ["kills"] = KillBench.Run,
        ["levels"] = LevelsBench.Run,
        ["matches"] = MatchBench.Run,
        ["monkey"] = MonkeyBench.Run,
        ["physics"] = PhysicsBench.Run,
        ["platform"] = PlatformBench.Run,
        ["shop"] = ShopBench.Run,
        ["start"] = StartBench.Run,
        ["soak"] = SoakBench.Run,
        ["step"] = StepBench.Run,
        ["tutorial"] = TutorialBench.Run,
    };

    private static int Main(string[] args)
    {
        if (args is not [var name] || !Benchmarks.TryGetValue(name, out var run))
        {
            Console.Error.WriteLine($"Name one benchmark: {string.Join(", ", Benchmarks.Keys)}.");
            return 2;
        }

        run();
        // A benchmark that returns normally can still signal failure by setting
        // Environment.ExitCode, which stays 0 otherwise.
        return Environment.ExitCode;
    }
}
