/*
 * Carries one selected mission from the menu to the scene it is played in. SetMission stores it in
 * a static field, which outlives the scene change; StartMission then loads its level, and
 * OnSceneChanged or AwakeManager hands its mode to GameModeManager once the scene is there.
 * SaveMission records the mission as completed, but only with tracking on.
 */
using BrontalEngine.Core;
using BrontalEngine.Core.Managers;
using BrontalEngine.Gameplay.Achievements;
using BrontalEngine.Gameplay.GameModes;
using BrontalEngine.Gameplay.Missions;
using Skarvel.Gameplay.Career;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Platform;

namespace Tarnwick.Management;

/// <summary>Keeps the selected derby mission for the whole run and starts its game mode in every gameplay scene.</summary>
public class TwMissionManager : Manager<TwMissionManager>
{
    private static DerbyMission? mission;

    static TwMissionManager() => Statics.Track(typeof(TwMissionManager));

    public static bool IsProgressBeingTracked { get; set; }

    /// <summary>Setting it turns progress tracking on.</summary>
    public static DerbyMission? Mission
    {
        get => mission;
        set => SetMission(value, trackProgress: true);
    }

    /// <summary>The last mission that was finished with progress tracking on.</summary>
    public static DerbyMission? CompletedMission { get; private set; }

    public override bool IsPersistentManager => true;

    /// <summary>A derby mission replaces the framework's, or both would spawn their modes in the next scene.</summary>
    public static void SetMission(DerbyMission? newMission, bool trackProgress)
    {
        // Clearing the selection with null leaves the framework's mission alone.
        if (newMission is not null)
        {
            MissionManager.SetMission(null, MissionManager.IsProgressBeingTracked);
        }

        MissionSelection.Replace(mission, newMission);
        (mission, IsProgressBeingTracked) = (newMission, trackProgress);
    }

    public static void StartMission()
    {
        if (mission is null)
        {
            Platform.Log.Warning("Selected mission is null. Was the boost shop menu activated from a menu other than MissionSelectMenu?);");
            return;
        }

        // The flow manager hears of the start before the level is loaded; without one the call is
        // skipped.
        DerbyGameFlowManager.GetInstance()?.OnDerbyMissionStart(mission);
        BrontalCore.Instance.LoadLevel(mission.LevelName);
    }

    public static void RestartMission() => StartMission();

    public static void SaveMission()
    {
        if (IsProgressBeingTracked)
        {
            // Set before the achievements are verified, so that their conditions can already see
            // it.
            CompletedMission = mission;
            AchievementManager.Instance?.VerifyAll();
        }
    }

    protected override void AwakeManager()
    {
        if (Scenes.Active.Name == BrontalCore.MainMenuScene)
        {
            // Awaking in the main menu drops the selection, so the ActivateMission call below
            // finds nothing to start. The setter turns tracking on even for null.
            Mission = null;
        }

        ActivateMission();
    }

    protected override void OnSceneChanged()
    {
        base.OnSceneChanged();
        // Needs a gameplay scene, a mission with a mode, and leave from MissionSelection; a
        // missing world manager fails the first test.
        if (WorldManager.Instance is { IsGameplayScene: true } && mission is { GameMode: { } mode } && MissionSelection.MayStart(mission))
        {
            GameModeManager.Instance.SetGameMode(mode, autoStart: true);
        }
    }

    private static void ActivateMission()
    {
        if (mission is { GameMode: { } mode } && MissionSelection.MayStart(mission))
        {
            Platform.Log.Info($"Starting mission \"{mission.ObjectName}\" with GameMode \"{mode.ObjectName}\".");
            GameModeManager.Instance.SetGameMode(mode, autoStart: true);
        }
    }
}
