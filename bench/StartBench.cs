using System;
using System.Collections.Generic;
using System.Diagnostics;
using BrontalEngine.Core.Managers;
using Skarvel.Gameplay.Career;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;
using Tarnwick.Testing;

namespace Tarnwick.Bench;

/// <summary>
/// A returning player's waits in the real window: for the first picture, for the garage, and from Start to the countdown.
/// </summary>
internal static class StartBench
{
    /// <summary>How long the player looks at the garage before pressing Start.</summary>
    private const float GlanceSeconds = 2;

    public static void Run() => Windowed.Run(Script(), CareerRoad.Saved(chapter: 0, level: 1));

    private static IEnumerable<Func<bool>> Script()
    {
        var firstFrame = MillisecondsSince(Windowed.LaunchedAt);
        yield return () => Find.First<DerbyGameMenuUI>() is { carSpot.Children.Count: > 0 } && IsUncovered();
        var garage = MillisecondsSince(Windowed.LaunchedAt);

        var pressAt = Clock.RealTime + GlanceSeconds;
        yield return () => Clock.RealTime >= pressAt;
        var pressed = Stopwatch.GetTimestamp();
        Find.First<DerbyGameMenuUI>()!.ClickStart();
        HashSet<float> barLengths = [];
        yield return () =>
        {
            if (Find.First<SceneLoadingManager>()?.ProgressBar is { Progress: > 0 } bar)
            {
                barLengths.Add(bar.Progress);
            }

            // A scene wakes at the end of a frame; the countdown begins, and is drawn, in the next.
            return DerbyGameMode.Instance.OrNull() is { IsCountdownStarted: true } && Clock.SinceSceneLoad > 0;
        };
        var match = MillisecondsSince(pressed);

        Measure.Report("first_frame_ms", firstFrame);
        Measure.Report("garage_ms", garage);
        Measure.Report("match_ms", match);
        Measure.Report("loading_bar_moves", barLengths.Count);
        Measure.Report("peak_mb", Measure.PeakMegabytes);
    }

    private static bool IsUncovered() => Find.First<DerbyGameLoadingSplahUI>()?.Require<UiGroup>().Alpha is null or <= 0;

    private static double MillisecondsSince(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;
}
