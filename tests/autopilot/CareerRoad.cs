using System;
using System.IO;
using System.Linq;
using System.Text.Json;
using BrontalEngine.Core;
using Orbel;
using Skarvel.Gameplay.Career;
using Tarnwick.Content;
using Tarnwick.Content.Career;
using Tarnwick.Content.Garage;
using Tarnwick.Content.LevelFlow;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gameplay.GameModes.Derby.Racing;
using Tarnwick.Platform;

namespace Tarnwick.Testing;

/// <summary>The steps of a player's way through the shipped career, from the first scene on and by real clicks.</summary>
public static class CareerRoad
{
    /// <summary>Seconds for which a button may keep the player waiting: cutscenes and the unlock bar come first.</summary>
    private const double Patience = 40;

    public static DerbyGameFlowManager Career => DerbyGameFlowManager.GetInstance()!;

    public static int LevelsCompleted => DerbyGameFlowManager.GetLevelsCompleted(includeGameLooped: true);

    public static LeagueTable League => Career.Require<DerbyProManager>().GetLeagueTable();

    /// <summary>Returns when the game has passed the first scene and, for a new player, the gate with "Just let me drive".</summary>
    public static TestGame Launch(params Action<string>[] prepareDataFolder)
    {
        var game = TestGame.Launch(
            GameContent.Create, GameContent.FirstScene, folder => Array.ForEach(prepareDataFolder, prepare => prepare(folder)));
        game.PassGate();
        return game;
    }

    /// <summary>What the level flow keeps of somebody who has reached the derby, as it lies beside their career.</summary>
    public static (string Key, object Value) AtTheDerby { get; } = (FlowProgress.KeyPrefix + "instanceId", LevelFlowContent.DerbyEntryId);

    /// <summary>Lays the save file of somebody who has played before into a data folder. Later values replace earlier ones.</summary>
    public static Action<string> Saved(object chapter, object level, params (string Key, object Value)[] further) => folder =>
    {
        (string Key, object Value)[] values =
        [
            ("skv_data_v", 1), ("skv_chapter", chapter), ("skv_level", level), ("_skvstat.events", 1), AtTheDerby, .. further,
        ];
        var stored = values.Reverse().DistinctBy(pair => pair.Key).ToDictionary(pair => pair.Key, pair => $"{pair.Value}");
        File.WriteAllText(Path.Combine(folder, "__default.dat"), JsonSerializer.Serialize(stored));
    };

    /// <summary>Runs until the garage shows the player's car.</summary>
    public static DerbyGameMenuUI ReachGarage(this TestGame game)
    {
        game.RunUntilSceneShows(BrontalCore.MainMenuScene);
        var garage = Find.First<DerbyGameMenuUI>()!;
        game.RunUntil(() => garage.carSpot.Children.Count > 0);
        return garage;
    }

    /// <summary>Runs until the start signal of the match that is loading.</summary>
    public static DerbyGameMode ReachMatch(this TestGame game)
    {
        game.RunUntil(() => DerbyGameMode.Instance.OrNull() is { IsUnderWay: true });
        return DerbyGameMode.Instance!;
    }

    public static DerbyGameMode StartFromGarage(this TestGame game, string button = GarageScreen.Start)
    {
        game.ReachGarage();
        game.ClickUi(button, Patience);
        return game.ReachMatch();
    }

    public static DerbyGameMenuUI ContinueToGarage(this TestGame game)
    {
        game.ClickUi(ResultViews.Continue, Patience);
        return game.ReachGarage();
    }

    /// <summary>Ends a match at once, by wrecks or by finished laps, with the player in the given place.</summary>
    public static void FinishIn(this DerbyGameMode match, int place)
    {
        var rivals = match.RemainingCars.FindAll(car => car != match.PlayerCar);
        if (match is DerbyRaceGameMode race)
        {
            var gates = race.CheckpointsRoot.AllInChildren<Checkpoint>();
            foreach (var car in rivals.Take(place - 1).Append(match.PlayerCar!))
            {
                while (!race.Rankings.Contains(car))
                {
                    race.OnCarEnteredCheckpoint(car, gates[race.GetRaceInfo(car)!.Checkpoint]);
                }
            }

            return;
        }

        rivals.Skip(place - 1).Reverse().ToList().ForEach(car => car.VehicleDamage!.Break());
        if (!match.HasFinished)
        {
            match.PlayerCar!.VehicleDamage!.Break();
        }
    }
}
