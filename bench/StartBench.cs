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
/// A returning player's waits in the real window: for the first picture, for the garage, and from Start to the countdown. The
/// garage is there once its car stands and presses reach it, which is as the splash begins to fade; it is uncovered once the fade
/// is over. Beside each wait it gives the processor time of the main thread, which a busy machine disturbs less. The same start has
/// been played once before, as it has for a returning player, so that the runtime's record of what it compiles is there.
/// </summary>
internal static class StartBench
{
    /// <summary>How long the player looks at the garage before pressing Start.</summary>
    private const float GlanceSeconds = 2;

    public static void Run() => Windowed.Run(Script(), CareerRoad.Saved(chapter: 0, level: 1), playsBefore: true);

    private static IEnumerable<Func<bool>> Script()
    {
        var (firstFrame, firstFrameWork) = (MillisecondsSince(Windowed.LaunchedAt), Measure.MainThreadMilliseconds);
        yield return () => Find.First<DerbyGameMenuUI>() is { carSpot.Children.Count: > 0 } && !IsSplashTakingPresses();
        var (garage, garageWork) = (MillisecondsSince(Windowed.LaunchedAt), Measure.MainThreadMilliseconds);
        yield return IsUncovered;
        var uncovered = MillisecondsSince(Windowed.LaunchedAt);

        var pressAt = Clock.RealTime + GlanceSeconds;
        yield return () => Clock.RealTime >= pressAt;
        var (pressed, pressedWork) = (Stopwatch.GetTimestamp(), Measure.MainThreadMilliseconds);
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
        var (match, matchWork) = (MillisecondsSince(pressed), Measure.MainThreadMilliseconds - pressedWork);

        Measure.Report("first_frame_ms", firstFrame);
        Measure.Report("garage_ms", garage);
        Measure.Report("garage_uncovered_ms", uncovered);
        Measure.Report("match_ms", match);
        Measure.Report("first_frame_main_thread_ms", firstFrameWork);
        Measure.Report("garage_main_thread_ms", garageWork);
        Measure.Report("match_main_thread_ms", matchWork);
        Measure.Report("loading_bar_moves", barLengths.Count);
        Measure.Report("peak_mb", Measure.PeakMegabytes);
    }

    private static bool IsSplashTakingPresses() => Find.First<DerbyGameLoadingSplahUI>()?.Require<UiGroup>().TakesPresses == true;

    private static bool IsUncovered() => Find.First<DerbyGameLoadingSplahUI>()?.Require<UiGroup>().Alpha is null or <= 0;

    private static double MillisecondsSince(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;
}
