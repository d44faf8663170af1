/*
 * Builds the rows of a settings panel and returns their controls, which MatchContent stores on the
 * mission manager. Row makes the labelled line that the other helpers fill: Choice adds a
 * dropdown, Share a slider, and Count turns a Share into a slider of whole numbers. Levels is a
 * Choice over a run of level types, and Opponent stacks such rows for one rival. A control's
 * Changed event is forwarded together with the builder, so a change ends in one of its setters.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Skarvel.Database.Missions;
using Skarvel.Gameplay.Missions;
using Skarvel.Gameplay.Opponents;
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;
using Builder = Skarvel.Gameplay.Missions.SkarvelMissionManager;

namespace Tarnwick.Content.Matches;

/// <summary>The mission builder's controls. The panel lies hidden; its sliders hold the laps and rewards of every career match.</summary>
internal sealed class SetUpPanel(SkarvelMissionManager builder)
{
    private const float LabelWidth = 320;
    /// <summary>
    /// One car of the match is the player's, so 6 cars leave 5 opponents. This sets the top and the
    /// start of the opponents slider as well as the number of rival blocks, which therefore stay in
    /// step.
    /// </summary>
    private const int MostOpponents = ModeTemplates.CarsInMatch - 1;
    private const int LargestPrize = 5000;

    public Builder.Controllers Build()
    {
        var list = builder.AddChild("SetUpPanel", active: false).MakeCanvas().AddPanel("Panel").Stretch(Theme.Gap)
            .AddScrollList("Rows").Stretch(Theme.Gap).Content!;
        // The initialisers run from top to bottom and add their rows as they go, so their order
        // here is the order on the panel. The start values are not reported to the builder.
        return new()
        {
            GameMode = Choice(list, "Mode", Enum.GetNames<GameModeType>(), static (b, index) => b.SetGameMode(index)),
            DestructionLevels = Levels(list, "Arena", LevelType.ArenaRound1_day, LevelType.ArenaRound2_day),
            RaceLevels = Levels(list, "Track", LevelType.EightTrack01_day, LevelType.Oval02_day),
            EndlessLevels = Levels(list, "Endless arena", LevelType.Endless01_day, LevelType.Endless01_day),
            Laps = Count(list, "Laps", 3, max: 10, static (b, laps) => b.SetLaps(laps)),
            EtryFee = Count(list, "Entry fee", 0, LargestPrize, static (b, fee) => b.SetEntryFee(fee)),
            MoneyReward =
            [
                Count(list, "Coins for first", 800, LargestPrize, static (b, coins) => b.SetFirstRankRewardMoney(coins)),
                Count(list, "Coins for second", 500, LargestPrize, static (b, coins) => b.SetSecondRankRewardMoney(coins)),
                Count(list, "Coins for third", 300, LargestPrize, static (b, coins) => b.SetThirdRankRewardMoney(coins)),
            ],
            XpReward =
            [
                Count(list, "XP for first", 500, LargestPrize, static (b, xp) => b.SetFirstRankRewardXP(xp)),
                Count(list, "XP for second", 300, LargestPrize, static (b, xp) => b.SetSecondRankRewardXP(xp)),
                Count(list, "XP for third", 150, LargestPrize, static (b, xp) => b.SetThirdRankRewardXp(xp)),
            ],
            DifficultyIncreasePerWave = Share(list, "Harder each wave", 0.05f, static (b, share) => b.SetDifficultyIncreasePerWave(share)),
            PlayerHealthRestore = Share(list, "Repair each wave", 0.25f, static (b, share) => b.SetPlayerHealthRestore(share)),
            OpponentsCount = Count(list, "Opponents", MostOpponents, MostOpponents, static (b, count) => b.SetOpponentsCount(count)),
            Opponents = [.. Enumerable.Range(0, MostOpponents).Select(slot => Opponent(list, slot))],
        };
    }

    private static UiRect Row(SceneEntity parent, string label)
    {
        var row = parent.AddRow(label, align: Alignment.Left);
        row.AddLabel(label, align: Alignment.Left).Wide(LabelWidth);
        return row;
    }

    /// <summary>
    /// The slot counts from 0 for the builder's setters and from 1 in the title: slot 0 is shown as
    /// "Opponent 1". The callbacks capture the slot, which is why they are not static like those in
    /// Build.
    /// </summary>
    private SceneObject Opponent(SceneEntity parent, int slot)
    {
        const int top = UpgradeLevels.MaxLevel;
        var rows = parent.AddColumn($"Opponent {slot + 1}");
        Row(rows, $"Opponent {slot + 1}").AddTextInput("Name", "Name").Changed.Forward(builder, (b, name) => b.SetOpponentName(slot, name));
        Choice(rows, "Temper", Enum.GetNames<AggressivenessLevel>(), (b, index) => b.SetOpponentAggressivenessIndex(slot, index));
        Count(rows, "Health", 0, max: 400, (b, health) => b.SetOpponentHealth(slot, health));
        Count(rows, "Armour", 0, top, (b, level) => b.SetOpponentArmorLevel(slot, level));
        Count(rows, "Brakes", 0, top, (b, level) => b.SetOpponentBreaksLevel(slot, level));
        Count(rows, "Engine", 0, top, (b, level) => b.SetOpponentEngineLevel(slot, level));
        Count(rows, "Handling", 0, top, (b, level) => b.SetOpponentHandlingLevel(slot, level));
        Share(rows, "Racing skill", 0, (b, skill) => b.SetOpponentRacingDifficulty(slot, skill));
        return rows.SceneObject;
    }

    /// <summary>
    /// The dropdown reports a position in the filtered list, and adding it to the first level gives
    /// the level back: position 0 is the first itself. That holds only while the values from first
    /// to last follow one another without a gap. With first and last equal there is a single
    /// option.
    /// </summary>
    private SceneObject Levels(SceneEntity parent, string label, LevelType first, LevelType last) => Choice(
        parent,
        label,
        Enum.GetValues<LevelType>().Where(level => level >= first && level <= last).Select(MissionData.GetLevelName),
        (b, index) => b.SetLevel((int)first + index));

    /// <summary>
    /// The report receives the position of the option, not its text, so the options must come in
    /// the order that the setter counts in.
    /// </summary>
    private SceneObject Choice(SceneEntity parent, string label, IEnumerable<string> options, Action<Builder, int> report)
    {
        var row = Row(parent, label);
        row.AddDropdown("Choice", [.. options]).Changed.Forward(builder, report);
        return row.SceneObject;
    }

    private SceneObject Share(SceneEntity parent, string label, float value, Action<Builder, float> report)
    {
        var row = Row(parent, label);
        row.AddSlider("Slider", value).Changed.Forward(builder, report);
        return row.SceneObject;
    }

    private SceneObject Count(SceneEntity parent, string label, int value, int max, Action<Builder, float> report)
    {
        // It starts at 0 because the wanted value may lie beyond the slider's range until Max is
        // raised below: 800 coins need the 5000 first.
        var row = Share(parent, label, 0, report);
        // The panel was created inactive, so a search that skipped inactive objects could miss the
        // slider that Share has just added.
        var slider = row.InChildren<UiSlider>(includeInactive: true)!;
        (slider.Max, slider.WholeNumbers) = (max, true);
        // Share has already connected the report, so an ordinary change here would call the
        // builder's setter while the panel is still being built.
        slider.SetSilently(value);
        return row;
    }
}
