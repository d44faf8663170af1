/*
 * Edits the match description held in missionData and keeps the set-up panel in step with it. The
 * setters write straight into missionData, and BuildMission later turns the result into a mission.
 * The mode and the opponent count also decide which rows are visible, through Controllers.Arrange
 * and SetOpponentsCount. Opponent setters reach their data through Slot, so the count must be set
 * before a slot is edited. On awake the lap, fee and reward sliders announce their values once, so
 * the description starts from what the panel holds.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Skarvel.Database.Missions;
using Skarvel.Gameplay.GameModes;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;
using static Skarvel.Gameplay.Career.DerbyGameChapter.DerbyGameOpponent;

namespace Skarvel.Gameplay.Missions;

// The operations that edit the description, and the set-up panel whose controls call them.
public sealed partial class SkarvelMissionManager
{
    /// <summary>
    /// Created by the first wave setting and not by SetGameMode, so choosing the endless mode does
    /// not by itself make IsDescribed true.
    /// </summary>
    private EndlessGameModeData EndlessData => missionData.EndlessGameModeData ??= new();

    /// <summary>Every opponent slot is filled, and an endless match has its waves; only then can a mission be built from it.</summary>
    public bool IsDescribed => missionData.GameMode == GameModeType.Endless
        ? missionData.EndlessGameModeData is not null
        : missionData.Opponents.Length > 0 && Array.TrueForAll(missionData.Opponents, static slot => slot is not null);

    public void SetGameMode(int index)
    {
        missionData.GameMode = (GameModeType)index;
        controllers.Arrange(missionData.GameMode);
        if (missionData.GameMode == GameModeType.Endless)
        {
            // Arrange leaves the opponent rows alone, so emptying the list here is also what hides
            // them. The slots are not kept: going back to a race starts with no opponents until a
            // count is set.
            SetOpponentsCount(0);
        }
    }

    public void SetLevel(int index) => missionData.Level = (LevelType)index;

    public void SetLaps(float laps) => missionData.Laps = Maths.Round(laps);

    public void SetEntryFee(float fee) => missionData.EntryFee = Maths.Round(fee);

    /// <summary>
    /// Writes into the array that BuildMission hands to the mission, so a change made after a build
    /// shows in the built mission too.
    /// </summary>
    public void SetFirstRankRewardMoney(float coins) => missionData.RewardMoneyPerRank[0] = Maths.Round(coins);

    public void SetSecondRankRewardMoney(float coins) => missionData.RewardMoneyPerRank[1] = Maths.Round(coins);

    public void SetThirdRankRewardMoney(float coins) => missionData.RewardMoneyPerRank[2] = Maths.Round(coins);

    public void SetFirstRankRewardXP(float xp) => missionData.XPRewardPerRank[0] = Maths.Round(xp);

    public void SetSecondRankRewardXP(float xp) => missionData.XPRewardPerRank[1] = Maths.Round(xp);

    public void SetThirdRankRewardXp(float xp) => missionData.XPRewardPerRank[2] = Maths.Round(xp);

    public void SetDifficultyIncreasePerWave(float increase) => EndlessData.DifficultyIncreasePerWave = increase;

    public void SetPlayerHealthRestore(float share) => EndlessData.PlayerHealthRestore = share;

    /// <summary>Keeps the first opponents; further slots are empty.</summary>
    public void SetOpponentsCount(float count)
    {
        // Slots keep their index: with three filled, a count of 5 gives those three and two nulls,
        // while a count of 2 drops the third with its settings. A negative count gives an empty
        // list.
        missionData.Opponents = [.. Enumerable.Range(0, Math.Max(Maths.Round(count), 0)).Select(missionData.Opponents.ElementAtOrDefault)];
        for (var row = 0; row < controllers.Opponents.Count; row++)
        {
            controllers.Opponents[row].Active = row < missionData.Opponents.Length;
        }
    }

    /// <summary>
    /// The sign matters: from 0 up, BuildOpponent derives the characteristics from this number and
    /// leaves the separate levels aside; below 0 it takes them from the slot.
    /// </summary>
    public void SetOpponentDifficulty(int slot, float difficulty) => Slot(slot).difficulty = difficulty;

    public void SetOpponentRandomVisualsToggle(int slot, CarVisuals visuals) => Slot(slot).carVisuals = visuals;

    public void SetOpponentName(int slot, string name) => Slot(slot).OpponentName = name;

    public void SetOpponentCarName(int slot, string name) => Slot(slot).CarName = name;

    public void SetOpponentIndicatorSpriteName(int slot, string name) => Slot(slot).IndicatorSpriteName = name;

    public void SetOpponentCarSkinBodyMaterialName(int slot, string name) => Slot(slot).CarSkinBodyMaterialName = name;

    public void SetOpponentCarSkinWheelsMaterialName(int slot, string name) => Slot(slot).CarSkinWheelsMaterialName = name;

    public void SetOpponentCarSkinDriverMaterialName(int slot, string name) => Slot(slot).CarSkinDriverMaterialName = name;

    public void SetOpponentIndicatorColorIndex(int slot, int index) => Slot(slot).IndicatorColorIndex = index;

    public void SetOpponentAggressivenessIndex(int slot, int index) => Slot(slot).AggressivenessIndex = index;

    public void SetOpponentHealth(int slot, float health) => Slot(slot).Health = health;

    public void SetOpponentRacingDifficulty(int slot, float difficulty) => Slot(slot).RacingNormalizedDifficulty = difficulty;

    public void SetOpponentArmorLevel(int slot, float level) => Slot(slot).ArmorLevel = Maths.Round(level);

    public void SetOpponentBreaksLevel(int slot, float level) => Slot(slot).BrakesLevel = Maths.Round(level);

    public void SetOpponentEngineLevel(int slot, float level) => Slot(slot).EngineLevel = Maths.Round(level);

    public void SetOpponentHandlingLevel(int slot, float level) => Slot(slot).HandlingLevel = Maths.Round(level);

    /// <summary>Laps, fee and rewards come from the panel alone, whether or not anyone ever sees it.</summary>
    protected override void AwakeManager()
    {
        base.AwakeManager();
        SceneObject[] controls = [controllers.Laps, controllers.EtryFee, .. controllers.MoneyReward, .. controllers.XpReward];
        // Firing Changed with the slider's own value runs its listeners as though it had been
        // moved. Inactive sliders are included because hidden rows hold values too; the wave and
        // opponent count rows are not in the list.
        foreach (var slider in controls.SelectMany(control => control.AllInChildren<UiSlider>(includeInactive: true)))
        {
            slider.Changed.Fire(slider.Value);
        }
    }

    protected override void StartManager() => controllers.GameMode.Active = true;

    /// <summary>
    /// A null slot gets an object on first use, so one setter call is enough to make it count as
    /// filled. An index outside the current count throws.
    /// </summary>
    private OpponentData Slot(int index) => missionData.Opponents[index] ??= new();

    /// <summary>The rows of the set-up panel.</summary>
    public sealed class Controllers
    {
        [Authored] public SceneObject GameMode = null!;
        [Authored] public SceneObject DestructionLevels = null!;
        [Authored] public SceneObject RaceLevels = null!;
        [Authored] public SceneObject EndlessLevels = null!;
        [Authored] public SceneObject OpponentsCount = null!;
        [Authored] public List<SceneObject> Opponents = [];
        [Authored] public SceneObject EtryFee = null!;
        [Authored] public List<SceneObject> XpReward = [];
        [Authored] public List<SceneObject> MoneyReward = [];
        [Authored] public SceneObject Laps = null!;
        [Authored] public SceneObject DifficultyIncreasePerWave = null!;
        [Authored] public SceneObject PlayerHealthRestore = null!;

        /// <summary>
        /// For a race this shows the race levels, laps, count, fee and rewards and hides the
        /// destruction and endless rows. The GameMode row and the opponent rows are not touched.
        /// </summary>
        internal void Arrange(GameModeType mode)
        {
            var isEndless = mode == GameModeType.Endless;
            EndlessLevels.Active = DifficultyIncreasePerWave.Active = PlayerHealthRestore.Active = isEndless;
            DestructionLevels.Active = mode == GameModeType.Destruction;
            RaceLevels.Active = Laps.Active = mode == GameModeType.Race;
            foreach (var row in (SceneObject[])[OpponentsCount, EtryFee, .. MoneyReward, .. XpReward])
            {
                row.Active = !isEndless;
            }
        }
    }
}
