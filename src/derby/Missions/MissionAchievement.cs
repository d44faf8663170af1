using System.Collections.Generic;
using BrontalEngine.Gameplay.Achievements;
using BrontalEngine.Gameplay.Missions;
using BrontalEngine.Props.Vehicles.Cars.BaseCar;
using Tarnwick.Platform;

namespace Tarnwick.Gameplay;

/// <summary>Met when each of its missions has been completed at least once.</summary>
public sealed class MissionAchievement : Achievement
{
    /// <summary>Not used: the unlock is only recorded.</summary>
    [Authored] public Car? UnlockCarPrefab;

    [Authored] public List<Mission?> Missions = [];

    public override bool AreConditionsMet() => MissionManager.Instance.Exists() && Missions.TrueForAll(IsCompletedOrMissing);

    protected override void OnUnlocked()
    {
    }

    private bool IsCompletedOrMissing(Mission? mission)
    {
        if (mission is null)
        {
            Log.Warning($"Found an null mission reference for achievement \"{ObjectName}\". Ignoring.");
        }

        return mission?.GetMissionCompletionCount() != 0;
    }
}
