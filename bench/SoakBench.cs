using System;
using System.Collections.Generic;
using System.Runtime;
using Skarvel.Gameplay.Career;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Platform;
using Tarnwick.Testing;
using static Tarnwick.Testing.CareerRoad;

namespace Tarnwick.Bench;

/// <summary>
/// Fifty short matches of the career in one process and in the real window, each with its result and its return to the garage.
/// What is held is counted in the garage a season apart, so that the last counts follow the same match on the same track.
/// </summary>
internal static class SoakBench
{
    /// <summary>The environment variable MATCHES shortens the run.</summary>
    private static readonly int MatchCount = int.TryParse(Environment.GetEnvironmentVariable("MATCHES"), out var count) ? count : 50;
    private const int LostEvery = 6;
    private const float DrivingSeconds = 5;
    private const float GlanceSeconds = 2;

    /// <summary>How much higher the peak must climb before the files held are counted again: counting them takes a while.</summary>
    private const double FilesRecountMb = 4;

    private static ProcessMemory peak;
    private static (double AtMb, List<(string File, double Mb)> Held) peakFiles = (0, []);

    /// <summary>Where the system's high-water mark last rose: in which scene, and how far above what that frame left held.</summary>
    private static (double Mb, string Scene, double InsideFrameMb) highWater = (0, "", 0);

    /// <summary>Few and small frames keep the run short.</summary>
    public static void Run() => Windowed.Run(
        Watched(Script()), Saved(chapter: 0, level: 0), launch => launch with { IsUnthrottled = true, FrameSeconds = 0.1, Size = (480, 270) });

    private static IEnumerable<Func<bool>> Script()
    {
        yield return ShowsGarage;
        for (var played = 1; played <= MatchCount; played++)
        {
            // The script holds nothing of a match across its waits, or the match would outlive its scene and swell what is counted.
            Start(Find.First<DerbyGameMenuUI>()!);
            yield return () => DerbyGameMode.Instance.OrNull() is { IsUnderWay: true };
            Autopilot.Engage(DerbyGameMode.Instance!);
            yield return After(DrivingSeconds);
            Finish(DerbyGameMode.Instance!, isLost: played % LostEvery == 0);
            yield return ShowsResult;
            yield return After(GlanceSeconds);
            Find.First<DerbyGameUI>()!.ClickContinue();
            yield return ShowsGarage;
            yield return After(GlanceSeconds);
            if ((MatchCount - played) % DerbyLeagueData.LeagueMatches == 0)
            {
                Report($"match_{played}");
            }
        }

        Measure.Report("peak_mb", Measure.PeakMegabytes);
        Measure.Report("peak_mb.inside_frame_mb", highWater.InsideFrameMb);
        Console.WriteLine($"peak_mb.scene={highWater.Scene}");
        peak.Report("peak");
        peakFiles.Held.ForEach(held => Measure.Report($"peak.file.{held.File}_mb", held.Mb));
    }

    /// <summary>Takes the process's measure after every frame, to say what it held when it held the most.</summary>
    private static IEnumerable<Func<bool>> Watched(IEnumerable<Func<bool>> script)
    {
        foreach (var isReady in script)
        {
            yield return () =>
            {
                var now = ProcessMemory.Now();
                if (now.HighWaterMb > highWater.Mb)
                {
                    highWater = (now.HighWaterMb, now.Scene, now.HighWaterMb - now.ResidentMb);
                }

                if (now.ResidentMb > peak.ResidentMb)
                {
                    peak = now;
                    if (now.ResidentMb > peakFiles.AtMb + FilesRecountMb)
                    {
                        peakFiles = (now.ResidentMb, ProcessMemory.LargestFiles(6));
                    }
                }

                return isReady();
            };
        }
    }

    private static void Finish(DerbyGameMode match, bool isLost) => match.FinishIn(isLost ? match.RemainingCars.Count : 1);

    private static bool ShowsResult() => Find.First<DerbyGameUI>() is { } result && (result.viewSucceed!.SceneObject.IsLive || result.viewFail!.SceneObject.IsLive);

    private static bool ShowsGarage() => Find.First<DerbyGameMenuUI>() is { carSpot.Children.Count: > 0 };

    private static Func<bool> After(float seconds)
    {
        var end = Clock.RealTime + seconds;
        return () => Clock.RealTime >= end;
    }

    private static void Start(DerbyGameMenuUI garage)
    {
        if (DerbyGameFlowManager.AreWePro() && League.IsSeasonOver)
        {
            garage.ClickStartNewSeason();
        }
        else
        {
            garage.ClickStart();
        }
    }

    private static void Report(string name)
    {
        Measure.Report($"{name}.objects", Find.All<Transform>(includeInactive: true).Count);
        Measure.Report($"{name}.managed_mb", (double)GC.GetTotalMemory(forceFullCollection: true) / Measure.Megabyte);

        // The runtime's code, counted among the shared pages, grows with every method compiled or compiled again hotter.
        Measure.Report($"{name}.compiled_methods", JitInfo.GetCompiledMethodCount());
        ProcessMemory.Now().Report(name);
        var generations = GC.GetGCMemoryInfo(GCKind.FullBlocking).GenerationInfo;
        for (var i = 0; i < generations.Length; i++)
        {
            Measure.Report($"{name}.generation_{i}_mb", (double)generations[i].SizeAfterBytes / Measure.Megabyte);
            Measure.Report($"{name}.generation_{i}_free_mb", (double)generations[i].FragmentationAfterBytes / Measure.Megabyte);
        }
    }
}
