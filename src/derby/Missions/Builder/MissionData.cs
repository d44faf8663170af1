using Skarvel.Gameplay.GameModes;

namespace Skarvel.Database.Missions;

public enum GameModeType
{
    Endless,
    Race,
    Destruction,
}

/// <summary>The match scenes. A scene is named like its member, with a hyphen for the underscore.</summary>
public enum LevelType
{
    EightTrack01_day,
    Oval01_day,
    Oval02_day,
    Endless01_day,
    ArenaRound1_day,
    ArenaSquare1_day,
    ArenaRound2_day,
}

/// <summary>The editable description of a match, from which the builder makes a mission.</summary>
public sealed class MissionData
{
    private const int RewardedRanks = 3;

    public GameModeType GameMode;
    public LevelType Level;
    public int Laps;
    public EndlessGameModeData? EndlessGameModeData;
    public OpponentData?[] Opponents = [null];
    public int[] RewardMoneyPerRank = new int[RewardedRanks];
    public int[] XPRewardPerRank = new int[RewardedRanks];
    public int EntryFee;

    public static string GetLevelName(LevelType level) => level.ToString().Replace('_', '-');

    public string GetLevelName() => GetLevelName(Level);
}
