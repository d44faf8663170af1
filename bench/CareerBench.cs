using System;
using System.Collections.Generic;
using System.Linq;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Career;
using Tarnwick.Content.Garage;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Testing;
using static Tarnwick.Testing.CareerRoad;

namespace Tarnwick.Bench;

/// <summary>
/// The whole career from an empty data folder, by clicks on the real buttons and with a bot at the wheel:
/// twenty levels, a season, and the first match of a new one. Failed matches are tried again.
/// </summary>
internal static class CareerBench
{
    private const int Goal = 20 + DerbyLeagueData.LeagueMatches + 1;
    private const int MostMatches = 200;

    /// <summary>A level that takes more is reported.</summary>
    private const int UsualTries = 3;

    /// <summary>Seconds for which the garage may keep its upgrade buttons back.</summary>
    private const double UpgradeWait = 30;

    public static void Run()
    {
        using var game = Launch();
        var (matches, unfinished) = (0, 0);
        Dictionary<int, int> matchesByLevel = [];
        try
        {
            for (; LevelsCompleted < Goal && matches < MostMatches; matches++)
            {
                matchesByLevel[LevelsCompleted + 1] = matchesByLevel.GetValueOrDefault(LevelsCompleted + 1) + 1;
                unfinished += PlayOn(game) ? 0 : 1;
            }
        }
        catch (Exception stuck) when (stuck is TimeoutException or InvalidOperationException)
        {
            Log.Error($"A dead end in \"{Scenes.Active.Name}\": {stuck.Message}");
        }

        var errors = game.TakeErrors();
        errors.Concat(game.Warnings).Distinct().ToList().ForEach(Console.Error.WriteLine);
        Measure.Report("levels_completed", LevelsCompleted);
        Measure.Report("errors", errors.Count);
        Measure.Report("warnings", game.Warnings.Count());
        Measure.Report("matches_played", matches);
        Measure.Report("matches_won", SkarvelStats.EventWins);
        Measure.Report("matches_unfinished", unfinished);
        Measure.Report("upgrades", SkarvelStats.Upgrades);
        Measure.Report("minutes_played", Clock.RealTime / 60);
        foreach (var (level, count) in matchesByLevel.Where(pair => pair.Value > UsualTries))
        {
            Measure.Report($"level_{level}.tries", count);
        }
    }

    /// <summary>
    /// Plays the match that is loading and starts the next. False when the match had to be given up because it would not end.
    /// </summary>
    private static bool PlayOn(TestGame game)
    {
        var match = game.ReachMatch();
        var (before, hasEnded) = (LevelsCompleted, game.PlayMatch());
        if (!hasEnded)
        {
            game.TapKey(Key.Escape);
            game.ClickUi("Retire");
        }

        game.RunUntil(() => game.FindControl(ResultViews.Continue) is not null);
        game.RunFor(3);
        if (LevelsCompleted == before)
        {
            game.ClickUi(ResultViews.Restart);
        }
        else
        {
            TakeFreeUpgrade(game, game.ContinueToGarage());
            game.StartFromGarage(DerbyGameFlowManager.AreWePro() && League.IsSeasonOver ? GarageScreen.NewSeason : GarageScreen.Start);
        }

        game.RunUntil(() => !match.Exists());
        return hasEnded;
    }

    private static void TakeFreeUpgrade(TestGame game, DerbyGameMenuUI garage)
    {
        var button = (SkarvelStats.Upgrades % 2 == 0) ? garage.buttonUpgradeArmor : garage.buttonUpgradeEngine;
        if (game.TryRunUntil(() => button.SceneObject.IsLive, UpgradeWait))
        {
            game.ClickUi(button.ObjectName, UpgradeWait);
        }
    }
}
