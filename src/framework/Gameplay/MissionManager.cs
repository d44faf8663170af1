/*
 * Holds the current mission in static state, so it does not depend on a manager instance. Setting
 * it also reports the change to MissionSelection. On waking, the manager indexes the database by
 * ID and, if a game mode manager exists, activates the mission; later scene changes start its mode
 * in gameplay scenes. Both paths ask MissionSelection.MayStart first, so a scene that already has
 * a mode keeps it.
 */
using System.Collections.Generic;
using System.Linq;
using BrontalEngine.Core;
using BrontalEngine.Core.Managers;
using BrontalEngine.Gameplay.Achievements;
using BrontalEngine.Gameplay.GameModes;
using Tarnwick.Platform;

namespace BrontalEngine.Gameplay.Missions;

/// <summary>Keeps the current mission across scenes and starts its game mode in every gameplay scene.</summary>
public class MissionManager : Manager<MissionManager>
{
    private static Mission? _mission;

    /// <summary>The mission to activate when none is current; below 0 for none.</summary>
    [Authored] public int TestMissionIndex = 2;
    [Authored] public MissionDatabase? MissionDatabase;

    private readonly Dictionary<string, Mission> missionsByID = [];

    static MissionManager() => Statics.Track(typeof(MissionManager));

    public static bool IsProgressBeingTracked { get; set; }

    /// <summary>Setting it turns progress tracking on.</summary>
    public static Mission? Mission
    {
        get => _mission;
        set => SetMission(value, trackProgress: true);
    }

    /// <summary>The mission that was counted last.</summary>
    public static Mission? CompletedMission { get; private set; }

    public override bool IsPersistentManager => true;

    public static void SetMission(Mission? mission, bool trackProgress)
    {
        // Must run before the field is overwritten, as it needs the old mission. Setting the same
        // mission again moves it to the end of the selection, where MayStart looks.
        MissionSelection.Replace(_mission, mission);
        IsProgressBeingTracked = trackProgress;
        _mission = mission;
    }

    public static Mission? GetMissionByID(string missionID)
    {
        var mission = Instance?.missionsByID.GetValueOrDefault(missionID);
        if (mission is null)
        {
            BoDebug.LogWarning($"Mission with ID \"{missionID}\" could not be found.");
        }

        return mission;
    }

    /// <summary>Counts a completion of the current mission, if progress is tracked, and checks the achievements.</summary>
    public static void SaveMission()
    {
        if (IsProgressBeingTracked && Mission is { } mission)
        {
            mission.Save();
            CompletedMission = mission;
            AchievementManager.Instance?.VerifyAll();
        }
    }

    public static void ActivateMission()
    {
        // An index below 0 or past the end yields null and activates nothing: index 2 needs at
        // least three missions. The property setter turns progress tracking on for the test
        // mission too.
        if (Mission is null && Instance?.MissionDatabase?.Missions.ElementAtOrDefault(Instance.TestMissionIndex) is { } testMission)
        {
            Mission = testMission;
        }

        if (Mission is { } mission && MissionSelection.MayStart(mission))
        {
            BoDebug.Log($"Starting mission \"{mission.ObjectName}\" with GameMode \"{mission.GameMode.ObjectName}\".");
            GameModeManager.Instance.SetGameMode(mission.GameMode, autoStart: true);
        }
    }

    protected override void AwakeManager()
    {
        foreach (var mission in MissionDatabase?.Missions ?? [])
        {
            // The indexer lets a later mission with the same ID replace the earlier one; Add would
            // throw.
            missionsByID[mission.ID] = mission;
        }

        if (GameModeManager.Instance.Exists())
        {
            ActivateMission();
        }
    }

    protected override void OnSceneChanged()
    {
        // Unlike ActivateMission, this does not fall back to the test mission.
        if (WorldManager.Instance is { IsGameplayScene: true } && Mission is { } mission && MissionSelection.MayStart(mission))
        {
            GameModeManager.Instance.SetGameMode(mission.GameMode, autoStart: true);
        }
    }
}
