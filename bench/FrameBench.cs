using System;
using System.Collections.Generic;
using System.Linq;
using BrontalEngine.Core;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.City;
using Tarnwick.Desktop;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Management;
using Tarnwick.Platform;
using Tarnwick.Testing;

namespace Tarnwick.Bench;

/// <summary>
/// The first match after a launch, in the real window: every frame from the start signal on, the first crash and the first wreck among
/// them. Then as many frames of a drive through the town, prefixed "city_". The environment variable FRAMES shortens both, and ONLY=arena
/// leaves the town out.
/// </summary>
internal static class FrameBench
{
    /// <summary>Every frame counts for as long as the slowest acceptable one, so that each run shows the same pictures.</summary>
    private const double FrameSeconds = 1.0 / 30;

    private static readonly int Frames = int.TryParse(Environment.GetEnvironmentVariable("FRAMES"), out var count) ? count : 1200;

    public static void Run() =>
        Windowed.Run(
            Script(), CareerRoad.Saved(chapter: 0, level: 0), launch => launch with { IsUnthrottled = true, FrameSeconds = FrameSeconds });

    private static IEnumerable<Func<bool>> Script()
    {
        yield return () => Find.First<DerbyGameMenuUI>() is { carSpot.Children.Count: > 0 };
        Matches.Describe(MeasuredMatch.Level, MeasuredMatch.Difficulty).BuildMission();
        TwMissionManager.StartMission();
        yield return () => DerbyGameMode.Instance.Exists();
        var match = DerbyGameMode.Instance!;
        MeasuredMatch.HandToBot(match);
        yield return () => match.IsUnderWay;

        var (frames, processorTime, mainThread) = (new List<FrameReport>(Frames), Environment.CpuUsage.TotalTime, Measure.MainThreadMilliseconds);
        var passes = Enum.GetValues<FramePass>().ToDictionary(pass => pass, _ => new List<double>(Frames));
        yield return () =>
        {
            frames.Add(Windowed.Frame);
            foreach (var (pass, times) in passes)
            {
                times.Add(PassTimes.Of(pass));
            }

            if (frames.Count == Frames / 2)
            {
                // However gently the match has gone, a wreck is among the pictures.
                match.RemainingCars.FindAll(car => car != match.PlayerCar).MinBy(DistanceToPlayer)!.VehicleDamage!.Break();
            }

            return frames.Count == Frames || match.HasFinished;
        };
        var arena = Report("", frames, Environment.CpuUsage.TotalTime - processorTime, Measure.MainThreadMilliseconds - mainThread);
        if (PassTimes.IsOn)
        {
            foreach (var (pass, times) in passes)
            {
                times.Sort();
                Measure.Report($"{pass.ToString().ToLowerInvariant()}.median_ms", times[times.Count / 2]);
            }
        }

        if (!Measure.IsWanted("city"))
        {
            yield break;
        }

        // The same run drives through the town, so that both are measured on the same machine at the same moment.
        BrontalCore.Instance.LoadLevel(CityContent.SceneName);
        yield return () => TownTour.IsReady;
        TownTour.Start();
        (frames, processorTime, mainThread) = (new List<FrameReport>(Frames), Environment.CpuUsage.TotalTime, Measure.MainThreadMilliseconds);
        yield return () =>
        {
            frames.Add(Windowed.Frame);
            return frames.Count == Frames;
        };
        var city = Report("city_", frames, Environment.CpuUsage.TotalTime - processorTime, Measure.MainThreadMilliseconds - mainThread);
        Measure.Report("city_median_ratio", city.Median / arena.Median);
        Measure.Report("city_worst_ratio", city.Worst / arena.Worst);

        float DistanceToPlayer(Component car) => (car.Transform.Position - match.PlayerCar!.Transform.Position).Length();
    }

    /// <returns>The median and the slowest frame, in milliseconds.</returns>
    private static (double Median, double Worst) Report(string prefix, List<FrameReport> frames, TimeSpan processorTime, double mainThreadMilliseconds)
    {
        var milliseconds = frames.Select(frame => frame.Seconds * 1000).Order().ToList();
        Measure.Report($"{prefix}median_ms", milliseconds[frames.Count / 2]);
        Measure.Report($"{prefix}p99_ms", milliseconds[frames.Count * 99 / 100]);
        Measure.Report($"{prefix}draw_calls", frames.Max(frame => frame.DrawCalls));
        Measure.Report($"{prefix}peak_mb", Measure.PeakMegabytes);
        Measure.Report($"{prefix}min_ms", milliseconds[0]);
        Measure.Report($"{prefix}max_ms", milliseconds[^1]);
        Measure.Report($"{prefix}cpu_ms_per_frame", processorTime.TotalMilliseconds / frames.Count);
        Measure.Report($"{prefix}main_cpu_ms_per_frame", mainThreadMilliseconds / frames.Count);
        Measure.Report($"{prefix}mean_triangles", frames.Average(frame => frame.Triangles));
        Measure.Report($"{prefix}frames", frames.Count);
        return (milliseconds[frames.Count / 2], milliseconds[^1]);
    }
}
