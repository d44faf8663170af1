using System;
using Skarvel.Database.Missions;
using Skarvel.Gameplay.Career;
using Skarvel.Gameplay.Missions;
using Tarnwick.Content;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Zarn.Core;

namespace Tarnwick.Testing;

/// <summary>Sets up and plays matches on the shipped content, outside the career.</summary>
public static class Matches
{
    /// <summary>That of the career's first opponents.</summary>
    public const float FirstDifficulty = 0.2f;

    private const string Paddock = "Paddock";

    /// <summary>The shipped game in a bare scene, with storage as its only service.</summary>
    public static TestGame NewGame(int seed = 1, Action<Catalogue>? extend = null)
    {
        var game = new TestGame(() => WithPaddock(extend), Paddock, seed);
        game.RunFrames();
        return game;
    }

    public static GameModeType ModeOf(LevelType level) => level <= LevelType.Oval02_day ? GameModeType.Race : GameModeType.Destruction;

    /// <summary>Fills the builder's description as the career would, with random opponents.</summary>
    public static SkarvelMissionManager Describe(LevelType level, float difficulty = FirstDifficulty, int opponents = 5)
    {
        var builder = SkarvelMissionManager.Instance;
        builder.SetGameMode((int)ModeOf(level));
        builder.SetLevel((int)level);
        builder.SetOpponentsCount(opponents);
        for (var slot = 0; slot < opponents; slot++)
        {
            builder.SetOpponentDifficulty(slot, difficulty);
        }

        return builder;
    }

    /// <summary>Returns as the countdown begins.</summary>
    /// <param name="keepDescription">Builds from the description as the test has left it.</param>
    public static DerbyGameMode StartMatch(
        this TestGame game, LevelType level, float difficulty = FirstDifficulty, int opponents = 5, bool keepDescription = false)
    {
        var builder = keepDescription ? SkarvelMissionManager.Instance : Describe(level, difficulty, opponents);
        builder.BuildMission();
        game.LoadScene(MissionData.GetLevelName(level));
        return DerbyGameMode.Instance!;
    }

    /// <summary>Returns as the countdown begins of a match described as the career describes that level, at no wins.</summary>
    public static DerbyGameMode StartCareerMatch(this TestGame game, DerbyGameChapter.DerbyGameFlowLevel level)
    {
        // An inactive holder keeps the career's start-up from running: only its description of the level is wanted.
        var holder = new SceneObject("Career") { Active = false };
        holder.Add<DerbyGameFlowManager>().ApplyMission(level);
        holder.Destroy();
        return game.StartMatch(level.levelScenery, keepDescription: true);
    }

    /// <summary>Waits for a match that is loading or has begun, and lets a bot play it. False when it has not finished in time.</summary>
    public static bool PlayMatch(this TestGame game, double timeoutSeconds = 600)
    {
        game.RunUntil(() => DerbyGameMode.Instance.OrNull() is { HasFinished: false });
        var mode = DerbyGameMode.Instance!;
        Autopilot.Engage(mode);
        return game.TryRunUntil(() => mode.HasFinished, timeoutSeconds);
    }

    /// <summary>Leaves whatever scene is shown for the bare one that the game started in; on return it has woken.</summary>
    public static void ReturnToPaddock(this TestGame game) => game.LoadScene(Paddock);

    private static Catalogue WithPaddock(Action<Catalogue>? extend)
    {
        var catalogue = GameContent.Create();
        catalogue.Scene(Paddock, scene =>
        {
            scene.Add("Camera").Add<SceneCamera>().IsMain = true;
            scene.Add("Services").Add<ZarnCore>().servicesProfile = new ServicesProfile { services = [new LocalDataStorageSource()] };
        });
        extend?.Invoke(catalogue);
        return catalogue;
    }
}
