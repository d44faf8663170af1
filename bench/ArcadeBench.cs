using System;
using System.Linq;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Garage;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gui.Menus;
using Tarnwick.Management.Tutorials.Tutorials.Main;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;
using Tarnwick.Testing;
using static Tarnwick.Testing.CareerRoad;

namespace Tarnwick.Bench;

/// <summary>
/// The arcade as a player walks it, by clicks on the real buttons: from the garage to the arcade, its options, privacy and
/// quit question, and three missions of the map with a bot at the wheel, then back to the career. It counts the rivals that wear
/// the player's livery as each match starts, how far the career's counters of its own matches and upgrades moved, which the
/// arcade's matches leave alone, and the wrecks dealt and taken that the career counted, as it does in every match.
/// </summary>
internal static class ArcadeBench
{
    /// <summary>Seconds for which a screen may keep the player waiting.</summary>
    private const double Patience = 40;

    private static readonly string[] Missions = ["Fair Fight", "Sunday Drive", "Square Dance"];

    public static void Run()
    {
        using var game = Launch(Saved(0, 2));
        var (menus, played, rivalsInPlayerLivery) = (0, 0, 0);
        var levelBefore = -1;
        int[]? countersBefore = null;
        var wrecksBefore = -1;
        try
        {
            game.ReachGarage();
            Preferences.Set(MainTutorial.PpKeyTutorialStarted, 1);
            levelBefore = LevelsCompleted;
            countersBefore = CareerCounters();
            wrecksBefore = WrecksCounted;
            game.ClickUi(GarageScreen.Arcade, Patience);
            game.RunUntilSceneShows(ArcadeFlow.SceneName);
            menus += Opens<TwMainMenu>(game, () => { });
            menus += Opens<OptionsMenu>(game, () => game.ClickUi("SETTINGS"));
            menus += Opens<PrivacyPolicyMenu>(game, () => game.ClickUi("PRIVACY"));
            game.ClickUi("I agree to the privacy policy");
            game.ClickUi("Continue");
            game.ClickUi("DONE");
            menus += Opens<MessageBox>(game, () => game.TapKey(Key.Escape));
            game.ClickUi("Stay");
            menus += Opens<MissionSelectMenu>(game, () => game.ClickUi("MISSIONS"));
            foreach (var mission in Missions)
            {
                game.ClickUi(mission);
                game.ClickUi("START");
                game.PassArcadeGarage();
                game.RunUntil(() => DerbyGameMode.Instance.OrNull() is { PlayerCar: not null }, Patience);
                rivalsInPlayerLivery += RivalsInPlayerLivery(DerbyGameMode.Instance!);
                played += game.PlayMatch() ? 1 : 0;
                menus += Opens<EndPositionMenu>(game, () => { });
                menus += Opens<GeneralGameOverMenu>(game, () => ClickWidget<EndPositionMenu>(game, menu => menu.ButtonNext));
                menus += Opens<MissionSelectMenu>(game, () => ClickWidget<GeneralGameOverMenu>(game, menu => menu.ButtonNext));
            }

            var map = (MissionSelectMenu)MenuManager.Instance.ActiveMenu!;
            game.ClickUi(map.ButtonBack);
            game.RunUntil(() => MenuManager.Instance.ActiveMenu is GeneralGameOverMenu && !map.SceneObject.Active, Patience);
            ClickWidget<GeneralGameOverMenu>(game, menu => menu.ButtonHome);
            game.RunUntilSceneShows(ArcadeFlow.SceneName);
            game.ClickUi("CAREER", Patience);
            game.ReachGarage();
        }
        catch (Exception stuck) when (stuck is TimeoutException or InvalidOperationException)
        {
            Log.Error($"A dead end in \"{Scenes.Active.Name}\": {stuck.Message}");
        }

        var errors = game.TakeErrors();
        errors.Distinct().ToList().ForEach(Console.Error.WriteLine);
        Measure.Report("menus_opened", menus);
        Measure.Report("missions_played", played);
        Measure.Report("career_level_changed", levelBefore < 0 ? -1 : LevelsCompleted - levelBefore);
        Measure.Report("rivals_in_player_livery", rivalsInPlayerLivery);
        Measure.Report(
            "career_counters_changed",
            countersBefore is null ? -1 : CareerCounters().Zip(countersBefore).Sum(pair => Math.Abs(pair.First - pair.Second)));
        Measure.Report("career_wrecks_counted", wrecksBefore < 0 ? -1 : WrecksCounted - wrecksBefore);
        Measure.Report("errors", errors.Count);
        Measure.Report("minutes_played", Clock.RealTime / 60);
    }

    /// <summary>What the career counts of its own matches alone: starts, results, upgrades.</summary>
    private static int[] CareerCounters() =>
    [
        SkarvelStats.Events, SkarvelStats.EventWins, SkarvelStats.EventPass, SkarvelStats.EventLosses, SkarvelStats.TopThreeFinishes,
        SkarvelStats.Upgrades,
    ];

    private static int WrecksCounted => SkarvelStats.OpponentsWrecked + SkarvelStats.WreckedByOpponents;

    /// <summary>The rivals whose body wears the paint of the player's car.</summary>
    private static int RivalsInPlayerLivery(DerbyGameMode match) =>
        match.SpawnedCars.Count(car => car != match.PlayerCar && BodySkin(car) is { } skin && skin == BodySkin(match.PlayerCar!));

    private static Material? BodySkin(AdvancedCar car) => car.VehicleVisuals?.BodyMeshRenderers.FirstOrDefault()?.Material;

    /// <summary>1 once a menu of that class is on top after the action.</summary>
    private static int Opens<T>(TestGame game, Action action) where T : Menu
    {
        action();
        game.RunUntil(() => MenuManager.Instance?.ActiveMenu is T, Patience);
        return 1;
    }

    private static void ClickWidget<T>(TestGame game, Func<T, Button> button) where T : Menu =>
        game.ClickWidget(button((T)MenuManager.Instance.ActiveMenu!));
}
