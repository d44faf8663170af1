using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using BrontalEngine.Gui.Menus;
using Skarvel.Database.Missions;
using Skarvel.Gameplay.Career;
using Skarvel.Gameplay.Missions;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gameplay.GameModes.Derby.Endless;
using Tarnwick.Gui.Menus;
using Tarnwick.Offline;
using Tarnwick.Platform;
using Tarnwick.Social;
using Tarnwick.Testing;

namespace Tarnwick.Bench;

/// <summary>
/// First endless runs in a stock car with a bot at the wheel, as a new player starts them: through the tutorial, watching every
/// cutscene and the wave results. It reports how far and how long the runs went, in game seconds. Each new player, signed in to
/// the high scores as the arcade asks, then plays a second run from the game over's Again, and every run's game over must show
/// the best that the high-score board holds.
/// With WINDOW=1 one run (or SEEDS of them) plays in the real window, and SHOTS names a folder for pictures of its moments.
/// </summary>
internal static class EndlessBench
{
    private const double LongestRun = 600;

    private const float GlanceSeconds = Shots.GlanceSeconds;

    /// <summary>In the real window the player's car is wrecked once this many rounds have been watched, to see the run's end.</summary>
    private const int WatchedWaves = 3;

    public static void Run()
    {
        if (Environment.GetEnvironmentVariable("WINDOW") == "1")
        {
            Windowed.Run(Watched(), CareerRoad.Saved(chapter: 0, level: 0));
            return;
        }

        var games = Enumerable.Range(1, Measure.Seeds).Select(Play).ToList();
        var runs = games.ConvertAll(played => played[0]);
        var waves = runs.Select(run => run.Waves).Order().ToList();
        var seconds = runs.Select(run => run.Seconds).Order().ToList();
        Measure.Report("runs", runs.Count);
        Measure.Report("ended", runs.Count(run => run.HasEnded));
        Measure.Report("median_waves", waves[waves.Count / 2]);
        Measure.Report("median_seconds", seconds[seconds.Count / 2]);
        Measure.Report("reached_second_wave", runs.Count(run => run.Waves >= 2));
        Measure.Report("longest_seconds", seconds[^1]);
        Measure.Report("stuck_in_a_cutscene", runs.Count(run => run.InCutscene));
        Measure.Report("best_mismatches", games.Sum(played => played.Count(run => !run.ShowsBoardsBest)));
        Measure.Report("errors", games.Sum(played => played.Sum(run => run.Errors)));
    }

    /// <summary>A new player's first run and the run after it.</summary>
    private static List<Outcome> Play(int seed)
    {
        using var game = Matches.NewGame(seed);
        GameServiceManager.Instance.GameService?.Authenticate(null);
        var builder = SkarvelMissionManager.Instance;
        builder.SetGameMode((int)GameModeType.Endless);
        builder.SetLevel((int)LevelType.Endless01_day);
        builder.BuildMission();
        game.LoadScene(MissionData.GetLevelName(LevelType.Endless01_day));
        var played = new List<Outcome> { PlayRun(game) };
        if (played[0].HasEnded && MenuManager.Instance?.ActiveMenu is EndlessGameOverMenu over)
        {
            var last = DerbyGameMode.Instance;
            game.ClickWidget(over.ButtonRestart);
            if (game.TryRunUntil(() => DerbyGameMode.Instance.OrNull() is EndlessGameMode mode && mode != last, LongestRun))
            {
                played.Add(PlayRun(game));
            }
        }

        return played;
    }

    private static Outcome PlayRun(TestGame game)
    {
        var mode = (EndlessGameMode)DerbyGameMode.Instance!;
        var start = Clock.Time;
        Autopilot.Engage(mode);
        var over = game.TryRunUntil(() => PressOn() is EndlessGameOverMenu, LongestRun);
        var errors = game.TakeErrors().Count;
        return new(over, mode.CurrentWave, Clock.Time - start, errors, mode.ActiveCutscene?.IsPlaying == true, ShowsBoardsBest(mode));
    }

    /// <summary>Whether the game over on top shows as its best what the high-score board holds for the mode.</summary>
    private static bool ShowsBoardsBest(EndlessGameMode mode) =>
        MenuManager.Instance?.ActiveMenu is EndlessGameOverMenu { TextBestScore: { } shown } && mode.Leaderboard is { } board
        && LocalLeaderboards.BestScore(board.GetRemoteID()) is { } best
        && shown.Text == best.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Goes on from the menus that wait for the player, and returns the one on top.</summary>
    private static Menu? PressOn()
    {
        var menu = MenuManager.Instance?.ActiveMenu;
        switch (menu)
        {
            case EndlessTutorialMenu tutorial:
                tutorial.Close();
                break;
            case EndlessWaveResultMenu { ButtonNext.SceneObject.Active: true } result:
                result.OnNext();
                break;
        }

        return menu;
    }

    /// <summary>The runs in the real window, from the garage: the intro of the second wave is skipped, the rest watched.</summary>
    private static IEnumerable<Func<bool>> Watched()
    {
        var shots = new Shots(Environment.GetEnvironmentVariable("SHOTS"));
        yield return () => Find.First<DerbyGameMenuUI>() is { carSpot.Children.Count: > 0 };
        var runs = Environment.GetEnvironmentVariable("SEEDS") is null ? 1 : Measure.Seeds;
        GameServiceManager.Instance.GameService?.Authenticate(null);
        for (var run = 1; run <= runs; run++)
        {
            var builder = SkarvelMissionManager.Instance;
            builder.SetGameMode((int)GameModeType.Endless);
            builder.SetLevel((int)LevelType.Endless01_day);
            builder.BuildMission();
            Scenes.Load(MissionData.GetLevelName(LevelType.Endless01_day));
            yield return () => DerbyGameMode.Instance.OrNull() is EndlessGameMode;
            var mode = (EndlessGameMode)DerbyGameMode.Instance!;
            var start = Clock.Time;
            var seen = new HashSet<string>();
            Autopilot.Engage(mode);
            yield return () => Moment(mode, shots, seen, run) || Clock.Time - start > LongestRun;
            shots.Take($"run{run}-game-over");
            yield return Shots.After(GlanceSeconds);
            shots.Take($"run{run}-game-over-settled");
            Measure.Report($"run{run}_shows_boards_best", ShowsBoardsBest(mode) ? 1 : 0);
            (MenuManager.Instance?.ActiveMenu as EndlessGameOverMenu)?.ShowLeaderboard();
            yield return Shots.After(GlanceSeconds);
            shots.Take($"run{run}-leaderboard");
            Measure.Report($"run{run}_waves", mode.CurrentWave);
            Measure.Report($"run{run}_seconds", Clock.Time - start);
        }
    }

    /// <summary>Takes a picture the first time each moment of the run shows, goes on from the menus, and says when it is over.</summary>
    private static bool Moment(EndlessGameMode mode, Shots shots, HashSet<string> seen, int run)
    {
        var wave = mode.CurrentWave;
        var menu = MenuManager.Instance?.ActiveMenu;
        var cutscene = mode.ActiveCutscene;
        var moment = menu switch
        {
            EndlessGameOverMenu => null,
            EndlessTutorialMenu => "tutorial",
            EndlessWaveResultMenu { ButtonNext.SceneObject.Active: true } => "result-done",
            EndlessWaveResultMenu => "result",
            _ when cutscene is { IsPlaying: true } => $"cutscene-{cutscene.SceneObject.Name}",
            _ => "driving",
        };
        if (menu is EndlessGameOverMenu)
        {
            return true;
        }

        if (moment == "driving" && wave > WatchedWaves && mode.PlayerCar?.VehicleDamage is { IsInvincible: false, IsBroken: false } damage)
        {
            damage.Break();
        }

        var key = $"run{run}-wave{wave}-{moment}";
        if (seen.Add(key))
        {
            shots.Mark(key);
        }
        else if (shots.IsDue(key))
        {
            shots.Take(key);
            if (menu is EndlessTutorialMenu tutorial)
            {
                tutorial.Close();
            }
            else if (menu is EndlessWaveResultMenu { ButtonNext.SceneObject.Active: true } result)
            {
                result.OnNext();
            }
            else if (cutscene is { IsPlaying: true } && wave == 2 && seen.Add(key + "-skipped"))
            {
                mode.OnButtonSkipCutsceneClicked();
            }
        }

        return false;
    }

    private sealed record Outcome(bool HasEnded, int Waves, double Seconds, int Errors, bool InCutscene, bool ShowsBoardsBest);
}
