using System.Linq;
using BrontalEngine.Gui.Menus;
using Skarvel.Database.Missions;
using Skarvel.Gameplay.Missions;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gameplay.GameModes.Derby.Endless;
using Tarnwick.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Testing;

namespace Tarnwick.Bench;

/// <summary>
/// First endless runs in a stock car with a bot at the wheel, as a new player starts them: through the tutorial, watching every
/// cutscene and the wave results. It reports how far and how long the runs went, in game seconds.
/// </summary>
internal static class EndlessBench
{
    private const double LongestRun = 600;

    public static void Run()
    {
        var runs = Enumerable.Range(1, Measure.Seeds).Select(Play).ToList();
        var waves = runs.Select(run => run.Waves).Order().ToList();
        var seconds = runs.Select(run => run.Seconds).Order().ToList();
        Measure.Report("runs", runs.Count);
        Measure.Report("ended", runs.Count(run => run.HasEnded));
        Measure.Report("median_waves", waves[waves.Count / 2]);
        Measure.Report("median_seconds", seconds[seconds.Count / 2]);
        Measure.Report("reached_second_wave", runs.Count(run => run.Waves >= 2));
        Measure.Report("longest_seconds", seconds[^1]);
        Measure.Report("stuck_in_a_cutscene", runs.Count(run => run.InCutscene));
        Measure.Report("errors", runs.Sum(run => run.Errors));
    }

    private static Outcome Play(int seed)
    {
        using var game = Matches.NewGame(seed);
        var builder = SkarvelMissionManager.Instance;
        builder.SetGameMode((int)GameModeType.Endless);
        builder.SetLevel((int)LevelType.Endless01_day);
        builder.BuildMission();
        game.LoadScene(MissionData.GetLevelName(LevelType.Endless01_day));
        var mode = (EndlessGameMode)DerbyGameMode.Instance!;
        var start = Clock.Time;
        Autopilot.Engage(mode);
        var over = game.TryRunUntil(() => PressOn() is EndlessGameOverMenu, LongestRun);
        var errors = game.TakeErrors().Count;
        return new(over, mode.CurrentWave, Clock.Time - start, errors, mode.ActiveCutscene?.IsPlaying == true);
    }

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

    private sealed record Outcome(bool HasEnded, int Waves, double Seconds, int Errors, bool InCutscene);
}
