using System;
using Skarvel.Gameplay.Opponents;
using Tarnwick.Gameplay.GameModes;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gameplay.Missions;

/// <summary>The record of one match: where, under which rules, against whom and for what.</summary>
public sealed class DerbyMission : Component
{
    [Authored] public string LevelName = "";

    /// <summary>A template.</summary>
    [Authored] public TwGameMode? GameMode;

    [Authored] public Sprite? LevelMinimapImage;
    [Authored] public int Laps;
    [Authored] public Opponent[] Opponents = [];
    [Authored] public int[] RewardMoneyPerRank = [800, 500, 300];
    [Authored] public int[] XPRewardPerRank = [500, 300, 150];
    [Authored] public int EntryFee;

    /// <summary>Takes the fee out of the prizes instead.</summary>
    public void DeveloperRemoveEntryFee()
    {
        for (var rank = 0; rank < RewardMoneyPerRank.Length; rank++)
        {
            RewardMoneyPerRank[rank] = Math.Max(RewardMoneyPerRank[rank] - EntryFee, 0);
        }

        EntryFee = 0;
    }
}
