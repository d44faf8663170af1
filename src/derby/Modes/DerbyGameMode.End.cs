using System.Collections.Generic;
using System.Linq;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Props.Vehicles;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Skarvel.Gameplay.Career;
using Skarvel.Gameplay.Missions;
using Tarnwick.Gui.Hud.Components;
using Tarnwick.Management;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Shop;

namespace Tarnwick.Gameplay.GameModes.Derby;

/// <summary>Why a match ended early. The first cause stays.</summary>
public enum GameOverCause
{
    None,
    PlayerWrecked,
    PlayerRearWheelsGone,
}

// The end of the match: rankings, rewards, and the hand-over to whoever judges it.
public abstract partial class DerbyGameMode
{
    public const int Unranked = -1;

    public PlayerRewards Rewards;

    /// <summary>The match has paid, and the cause screen stands between it and its verdict.</summary>
    private bool isHandOverPending;

    /// <summary>From the finish to the verdict: the pay and the verdict reach the disk together, or neither does.</summary>
    private SaveBatch? endOfMatchSaves;

    /// <summary>The final order, first place first.</summary>
    public List<AdvancedCar> Rankings { get; } = [];

    public GameOverCause GameOverCause { get; private set; }

    /// <summary>The player gave the match up, which wrecked their car.</summary>
    public bool IsPlayerRetired { get; private set; }

    /// <summary>The player's place in the rankings, from 1, or <see cref="Unranked"/>.</summary>
    public int PlayerPosition => FindPositionInRankings(PlayerCar);

    /// <summary>From 1, or <see cref="Unranked"/>.</summary>
    public int FindPositionInRankings(AdvancedCar? car) => Rankings.IndexOf(car!) is >= 0 and var index ? index + 1 : Unranked;

    public override void Finish()
    {
        if (HasFinished)
        {
            return;
        }

        base.Finish();
        endOfMatchSaves = SaveBatch.Open();
        flipDue = null;
        IsRespawnOffered = false;
        GarageManager.Instance.BoostStorage.Clear();
        GarageManager.Instance.BoostStorage.SaveToPlayerPrefs();
        UpdateRankings();
        UpdatePlayerRewards();
        TwMissionManager.SaveMission();
        PayPlayer();
        if (GameOverCause >= GameOverCause.PlayerRearWheelsGone
            && (MenuManager.Instance as IMatchMenus)?.ActivateGameOverCauseMenu() is { } menu)
        {
            isHandOverPending = true;
            menu.OnClosed += CompleteHandOver;
        }
        else
        {
            OpenGameOverMenu();
        }
    }

    /// <summary>Gives the match up while it is under way: the player's car is wrecked and counted out.</summary>
    public void RetirePlayer()
    {
        if (HasFinished || PlayerCar is not { VehicleDamage: { IsBroken: false } damage })
        {
            return;
        }

        IsPlayerRetired = true;
        damage.Break();
    }

    public void HideGameplayUI()
    {
        Find.First<UiRoot>()?.SceneObject.Active = false;
        Find.First<Minimap>(includeInactive: true)?.SceneObject.Active = false;
    }

    /// <summary>A disqualified player may still have passed, so closing the game must not skip the verdict.</summary>
    protected override void OnAppQuit() => CompleteHandOver();

    protected abstract void UpdateRankings();

    protected virtual void UpdatePlayerRewards()
    {
        Rewards.CompletionMoney = Mission.RewardMoneyPerRank.ElementAtOrDefault(PlayerPosition - 1);
        Rewards.XpGained = Mission.XPRewardPerRank.ElementAtOrDefault(PlayerPosition - 1);
    }

    /// <summary>
    /// A career match goes to the career's verdict; any other goes to the menus' result screens, which live on the canvas
    /// that the match has just switched off.
    /// </summary>
    protected virtual void OpenGameOverMenu()
    {
        DerbyGameFlowManager.GetInstance()?.OnDerbyMissionEnd(Mission, this);
        SaveEndOfMatch();
        HideGameplayUI();
        if (!SkarvelMissionManager.IsBuiltMission(Mission) && MenuManager.Instance is IMatchMenus menus)
        {
            Find.First<UiRoot>(includeInactive: true)?.SceneObject.Active = true;
            menus.ActivateGameOverMenu();
        }
    }

    protected virtual void OnPlayerWheelBroken(WheelPart wheel, AdvancedCar owner)
    {
        if (PlayerCar is { VehicleDamage.IsBroken: false, WheelData: [_, _, { IsBroken: true }, { IsBroken: true }, ..] })
        {
            OnPlayerCarImmobilized();
        }
    }

    protected virtual void OnPlayerCarImmobilized()
    {
        Log.Info("Player car immobilized, disqualifying.");
        GameOverCause = GameOverCause.PlayerRearWheelsGone;
        OnCarBroke(new DamageInformation(PlayerCar!));
    }

    protected void NotePlayerWrecked() => GameOverCause = GameOverCause == GameOverCause.None ? GameOverCause.PlayerWrecked : GameOverCause;

    /// <summary>A match left before its verdict keeps what was saved so far, which is at least whole.</summary>
    protected void SaveEndOfMatch()
    {
        endOfMatchSaves?.Dispose();
        endOfMatchSaves = null;
    }

    private void CompleteHandOver()
    {
        if (isHandOverPending)
        {
            isHandOverPending = false;
            OpenGameOverMenu();
        }
    }

    private void PayPlayer()
    {
        var profile = PlayerProfile.Instance;
        profile.AddCurrency(new CurrencyAmount(CurrencyType.Dollars, Rewards.CrashMoney + Rewards.CompletionMoney));
        profile.XP += Rewards.XpGained;
        profile.Save();
    }

    private void OnPlayerLevelingRewardReceived(int reward, int newLevel)
    {
        (Rewards.ReceivedLevelUpReward, Rewards.RewardLevel) = (true, newLevel);
        Rewards.VcGained += reward;
    }

    /// <summary>What one match earns the player.</summary>
    public record struct PlayerRewards
    {
        /// <summary>Coins for the finishing position.</summary>
        public int CompletionMoney;

        /// <summary>Coins for hits and wrecks.</summary>
        public int CrashMoney;

        public int XpGained;
        public bool ReceivedLevelUpReward;
        public int RewardLevel;

        /// <summary>Left to the game-over menu.</summary>
        public int NextRewardLevel;

        public int VcGained;

        public override readonly string ToString() =>
            $"[PlayerRewards] Rank money: {CompletionMoney}, crash money: {CrashMoney}, XP: {XpGained}, VC: {VcGained}.";
    }
}
