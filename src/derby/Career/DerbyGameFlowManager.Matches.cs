using System;
using Skarvel.Database.Missions;
using Skarvel.Gameplay.Missions;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Scenery;
using Zarn.Core;
using static Skarvel.Gameplay.Career.DerbyGameChapter;

namespace Skarvel.Gameplay.Career;

// From a level to a match, and from the match's result to a verdict.
public sealed partial class DerbyGameFlowManager
{
    private const int GeneratedOpponents = 5;
    private const int AmateurPassPosition = 3;
    private const int ProPassPosition = 10;

    /// <summary>The worst finishing position that passes a level; 0 or less passes any.</summary>
    public static int PassPositionOf(DerbyGameFlowLevel level) =>
        level.customMatch ? level.levelPassPosition : AreWePro() ? ProPassPosition : AmateurPassPosition;

    private SkarvelMissionManager Builder => _missionManager ?? SkarvelMissionManager.Instance!;

    public void GenerateMission() => ApplyMission(GetCurrentLevel());

    /// <summary>Describes the level to the mission builder. Laps, entry fee and rewards stay as they are.</summary>
    public void ApplyMission(DerbyGameFlowLevel level)
    {
        if (level.levelType == DerbyGameFlowLevel.LevelType.Orbel)
        {
            return;
        }

        Builder.SetGameMode(
            (int)(level.derbyLevel == DerbyGameFlowLevel.DerbyLevelType.Destruction ? GameModeType.Destruction : GameModeType.Race));
        Builder.SetLevel((int)level.levelScenery);
        DerbyGameLandscape360.Preset = level.landscape;
        if (AreWePro())
        {
            ActivateProHandling().ApplyMission(Builder, level);
        }
        else if (level.customMatch)
        {
            ApplyCustomOpponents(level);
        }
        else
        {
            ApplyGeneratedOpponents();
        }
    }

    /// <summary>Set by the developer panel; without it the career's own difficulty holds.</summary>
    public static float? DeveloperDifficulty { get; set; }

    /// <summary>Grows with every win, up to 1.</summary>
    public float CalcOpponentDifficulty()
    {
        if (DeveloperDifficulty is { } chosen)
        {
            return chosen;
        }

        // A difficulty of 0 gives the bots no health at all, and a falling one comes to 0 after enough wins.
        var start = SettingsService.GetVariableFloat("game_diff_start", 0.2f, 0, isLeastAllowed: false);
        var increment = SettingsService.GetVariableFloat("game_diff_increment", 0.025f, 0, isLeastAllowed: true);
        return MathF.Min(1, start + (increment * Math.Max(0, SkarvelStats.EventWins)));
    }

    /// <summary>The career starts, judges and counts only the missions that its builder made; any other match is not its business.</summary>
    public static bool IsCareerMission(DerbyMission? mission) => SkarvelMissionManager.IsBuiltMission(mission);

    public void OnDerbyMissionStart(DerbyMission mission)
    {
        if (!IsCareerMission(mission))
        {
            return;
        }

        Broadcast(receiver => receiver.OnDerbyMissionStart(mission));
        SkarvelStats.OnDerbyEventStart(mission);
        SkarvelCarUpgradeSystem.OnDerbyMissionStart(mission);
        TrackProgress("derby_start");
    }

    public void OnDerbyMissionEnd(DerbyMission mission, DerbyGameMode gameMode)
    {
        if (!IsCareerMission(mission))
        {
            return;
        }

        TrackProgress("derby_end");
        Broadcast(receiver => receiver.OnDerbyMissionEnd(mission, gameMode));
        var level = GetCurrentLevel();
        if (Passes(level, gameMode))
        {
            OnDerbyMissionSucceed(mission, gameMode, level);
        }
        else
        {
            OnDerbyMissionFail(mission, gameMode, level);
        }
    }

    public void OnDerbyMissionSucceed(DerbyMission mission, DerbyGameMode gameMode, DerbyGameFlowLevel level)
    {
        TrackProgress("derby_succeed");

        // The league records the result during the broadcast. A pro's place follows the league, so it moves only when the league does.
        var league = AreWePro() ? ActivateProHandling() : null;
        var playedBefore = league?.GetLeagueTable().matchesPlayed;
        Broadcast(receiver => receiver.OnDerbyMissionSucceed(mission, gameMode, level));
        if (league is null || league.GetLeagueTable().matchesPlayed != playedBefore)
        {
            SaveToNextLevel();
        }

        GenerateMission();
        SkarvelCarUpgradeSystem.OnDerbyMissionEnd(mission, gameMode, true);
        SkarvelCarUpgradeSystem.OnProgress(GetLevelsCompleted(true));
        SkarvelStats.OnDerbyEventEnd(mission, gameMode, true);
    }

    public void OnDerbyMissionFail(DerbyMission mission, DerbyGameMode gameMode, DerbyGameFlowLevel level)
    {
        TrackProgress("derby_fail");
        Broadcast(receiver => receiver.OnDerbyMissionFail(mission, gameMode, level));
        SkarvelCarUpgradeSystem.OnDerbyMissionEnd(mission, gameMode, false);
        SkarvelStats.OnDerbyEventEnd(mission, gameMode, false);
    }

    private static bool Passes(DerbyGameFlowLevel level, DerbyGameMode gameMode)
    {
        // An unranked player's place, -1, lies under every pass position.
        var passPosition = PassPositionOf(level);
        return passPosition <= 0 || gameMode.PlayerPosition <= passPosition;
    }

    private void ApplyCustomOpponents(DerbyGameFlowLevel level)
    {
        Builder.SetOpponentsCount(level.opponents.Count);
        for (var slot = 0; slot < level.opponents.Count; slot++)
        {
            var opponent = level.opponents[slot];
            Builder.SetOpponentDifficulty(slot, opponent.difficultyOverride > 0 ? opponent.difficultyOverride : level.opponentDifficulty);
            Builder.SetOpponentName(slot, opponent.opponentName);
            Builder.SetOpponentRandomVisualsToggle(slot, opponent.visuals);
        }
    }

    private void ApplyGeneratedOpponents()
    {
        Builder.SetOpponentsCount(GeneratedOpponents);
        var difficulty = CalcOpponentDifficulty();
        for (var slot = 0; slot < GeneratedOpponents; slot++)
        {
            Builder.SetOpponentDifficulty(slot, difficulty);
            Builder.SetOpponentRandomVisualsToggle(slot, DerbyGameOpponent.CarVisuals.Random);
        }
    }
}
