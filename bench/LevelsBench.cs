using System;
using System.Linq;
using Orbel;
using Orbel.Levels;
using Tarnwick.Content;
using Tarnwick.Platform;
using Tarnwick.Testing;
using static Tarnwick.Testing.RookieRoad;

namespace Tarnwick.Bench;

/// <summary>
/// Plays "Rookie Day" from an empty data folder by scripted pointer input at sixty frames a second: once with the tour, once
/// straight to the derby. Counts the scripted levels that passed, the failures rescued by a rewarded ad on the way, and the
/// interstitials shown before the career takes over with the first match.
/// </summary>
internal static class LevelsBench
{
    public static void Run()
    {
        var (levels, passed, rescued, interstitials, errors) = (0, 0, 0, 0, 0);
        foreach (var tour in (bool[])[true, false])
        {
            using var game = new TestGame(GameContent.Create, GameContent.FirstScene) { FrameSeconds = 1 / 60.0 };
            game.ClickUi("ACCEPT");
            game.RunUntil(() => Find.First<OrbelGameFlow>() is not null);
            Find.First<OrbelGameFlow>()!.onEndedTask += (task, result) =>
            {
                if (task is not LevelDesigner)
                {
                    return;
                }

                levels++;
                passed += result.succeeded ? 1 : 0;
            };
            try
            {
                PlayChapter(game, tour);
                game.ReachMatch();
            }
            catch (Exception stuck) when (stuck is TimeoutException or InvalidOperationException)
            {
                Log.Error($"A dead end in \"{Scenes.Active.Name}\": {stuck.Message}");
            }

            interstitials += game.Interstitials().Length;
            rescued += game.AnalyticsEvents.Count(line => line.Name == "zn_ad_impression" && line["placement"] == "level_rescue");
            var found = game.TakeErrors();
            found.ForEach(Console.Error.WriteLine);
            errors += found.Count;
        }

        Measure.Report("levels", levels);
        Measure.Report("passed", passed);
        Measure.Report("failed_then_rescued", rescued);
        Measure.Report("interstitials_before_garage", interstitials);
        Measure.Report("errors", errors);
    }
}
