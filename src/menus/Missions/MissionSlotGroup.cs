/*
 * Locks or unlocks its slots whenever it is enabled, depending on whether the preceding group is
 * finished. The slots are gathered once, on first use, and the answer of IsFinished is kept until
 * SetFinished replaces it.
 */
using Tarnwick.Platform;

namespace Tarnwick.Gui.Menus;

/// <summary>Missions that open together once the group before them is finished. Every group counts as finished for now.</summary>
public sealed class MissionSlotGroup : Component
{
    [Authored] public MissionSlotGroup? PrecedingGroup;

    private MissionSlot[] missionSlots = [];
    private bool isInitialized;
    private bool? isFinished;

    public MissionSlot[] MissionSlots
    {
        get
        {
            Initialize();
            return missionSlots;
        }
    }

    public void Initialize()
    {
        if (!isInitialized)
        {
            isInitialized = true;
            missionSlots = [.. AllInChildren<MissionSlot>(includeInactive: true)];
        }
    }

    public void UpdateMissionSlots()
    {
        var unlocked = IsPrecedingGroupFinished();
        foreach (var slot in MissionSlots)
        {
            // The lock state comes first, because RefreshSlot reads it to choose the color.
            slot.SetUnlocked(unlocked);
            slot.RefreshSlot();
        }
    }

    public bool IsFinished()
    {
        if (isFinished is { } answer)
        {
            return answer;
        }

        Initialize();
        isFinished = true;
        return true;
    }

    public bool IsPrecedingGroupFinished() => PrecedingGroup is null || PrecedingGroup.IsFinished();

    /// <summary>
    /// Slots of a following group do not change here, but at that group's next UpdateMissionSlots.
    /// </summary>
    public void SetFinished(bool finished) => isFinished = finished;

    protected override void OnEnabled() => UpdateMissionSlots();
}
