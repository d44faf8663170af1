/*
 * Runs the garage from the moment the career is ready until the next match starts. WaitForCareer
 * leads to ActivateMenu, which either starts the first match or spawns the car, uncovers the
 * screen and connects the upgrade buttons. Open then plays the progress bar, the stats, the music
 * and the upgrade offer in that order. The car in _car is shared with the upgrade code, and
 * OnActiveCar tells listeners when it changes.
 */
using System;
using System.Collections.Generic;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Components;
using Skarvel.Gameplay.Missions;
using Tarnwick.Ads;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Management;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Sound;
using Tarnwick.Platform.Ui;

namespace Skarvel.Gameplay.Career;

/// <summary>The garage between two career matches. A player who has not played yet is sent straight into the first match.</summary>
public sealed partial class DerbyGameMenuUI : DerbyGameEventReceiver
{
    [Authored] public Transform carSpot = null!;
    [Authored] public SoundSource? music;

    [Authored] public SceneObject rootStats = null!;
    [Authored] public UiText txtMatches = null!;
    [Authored] public UiText txtWins = null!;
    [Authored] public UiText txtTop3 = null!;
    [Authored] public UiText txtWrecks = null!;

    /// <summary>
    /// Null until SpawnCurrentCar has run, and replaced on each respawn.
    /// </summary>
    private DerbyCar? _car;

    /// <summary>A car has been put on the spot.</summary>
    public event Action<DerbyCar>? OnActiveCar;

    public void ActivateMenu()
    {
        // The splash is not hidden on this path, so the garage is not uncovered before the first
        // match.
        if (SkarvelStats.Events <= 0)
        {
            StartMission();
            return;
        }

        SkarvelCarUpgradeSystem.UnlockMissedItems();
        SpawnCurrentCar();
        Find.First<DerbyGameLoadingSplahUI>()?.Hide();
        buttonUpgradeEngine.onValidClick.Listen(OnEngineUpgrade);
        buttonUpgradeArmor.onValidClick.Listen(OnArmorUpgrade);
        buttonUpgradeHandling.onValidClick.Listen(OnHandlingUpgrade);
        buttonUpgradeBrakes.onValidClick.Listen(OnBrakesUpgrade);
        Run(Open());
    }

    public void StartMission()
    {
        // The order counts: the career generates the mission, then it is built, then started.
        // Without a flow manager the first step is skipped.
        DerbyGameFlowManager.GetInstance()?.GenerateMission();
        SkarvelMissionManager.Instance.BuildMission();
        TwMissionManager.StartMission();
    }

    public void ClickStart()
    {
        GadsmeManager.PreloadAudioAd();
        StartMission();
    }

    public void ClickStartNewSeason()
    {
        GadsmeManager.PreloadAudioAd();
        // The season has to be new before StartMission generates a mission from the career.
        DerbyGameFlowManager.GetInstance()?.StartNewSeason();
        StartMission();
    }

    public void SpawnCurrentCar()
    {
        // A car replaced earlier in this frame is still a child.
        for (var i = 0; i < carSpot.Children.Count; i++)
        {
            carSpot.Children[i].SceneObject.Active = false;
            carSpot.Children[i].SceneObject.Destroy();
        }

        _car = SkarvelCarUpgradeSystem.SpawnPlayerCarGarage(carSpot);
        _car.Get<AdvancedCarAudio>()?.Enabled = false;

        // Each car has its own levels, and so its own upgrades left.
        EnableUpgradesRewarded(offersUpgrades);
        // Raised once _car is set and its sound is off. Upgrade bars with no car of their own bind
        // to this one.
        OnActiveCar?.Invoke(_car);
    }

    public void RespawnCurrentCar() => SpawnCurrentCar();

    public void ActivateStats()
    {
        var events = SkarvelStats.Events;
        if (events <= 0)
        {
            rootStats.Active = false;
            return;
        }

        txtMatches.Text = $"{events}";
        txtWins.Text = WithShare(SkarvelStats.EventWins);
        txtTop3.Text = WithShare(SkarvelStats.TopThreeFinishes);
        txtWrecks.Text = $"{SkarvelStats.OpponentsWrecked}";

        // The early return above keeps events from being zero here. 3 wins in 8 matches read "3
        // (37%)".
        string WithShare(int count) => $"{count} ({Percent((float)count / events)})";
    }

    protected override void OnFirstFrame() => Run(WaitForCareer());

    /// <summary>
    /// The cast cuts the fraction off instead of rounding, so 0.999 gives 99%.
    /// </summary>
    private static string Percent(float share) => $"{(int)(share * 100)}%";

    private IEnumerator<Wait> WaitForCareer()
    {
        GadsmeManager.EnableInteractions(true);
        GadsmeManager.SetActiveCamera(SceneCamera.Main);
        GadsmeManager.PreloadAudioAd();
        EnableUpgradesRewarded(false);
        yield return Wait.Until(DerbyGameFlowManager.IsReady);
        // DerbyGameCarManager waits for the same signal to hand over the cars and the upgrade
        // path. The extra frame gives it time to do so before a car is spawned.
        yield return Wait.NextFrame;
        ActivateMenu();
    }

    private IEnumerator<Wait> Open()
    {
        yield return Wait.For(ShowProgress());
        ActivateStats();
        music?.Play();
        // This may wait long for an ad to be ready, so it comes last and holds nothing else up.
        yield return Wait.For(WaitForUpgrades());
    }
}
