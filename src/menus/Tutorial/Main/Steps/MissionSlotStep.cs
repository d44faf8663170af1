/*
 * Guides the player through two clicks on the mission map. OnEnteredContext picks the slot by
 * index and points at it; OnSlotClicked then swaps message and pointer over to the Start button,
 * whose press leads to the next step. OnDisable detaches the handler and allows deselecting again.
 */
using Tarnwick.Gui.Menus;

namespace Tarnwick.Management.Tutorials.Tutorials.Main.Steps;

/// <summary>Points at one mission of the map and, once it is picked, at Start of its details.</summary>
public abstract class MissionSlotStep(string id, int slotIndex, string continueMessageId)
    : MainTutorialStep(id, typeof(MissionSelectMenu))
{
    private MissionSelectMenu? missionSelect;

    protected MissionSlot? Slot { get; private set; }

    public override void OnEnteredContext()
    {
        missionSelect = GetMenu<MissionSelectMenu>();
        if (missionSelect is null || slotIndex >= missionSelect.MissionSlots.Length)
        {
            return;
        }

        missionSelect.UnsetSelectedMissionSlot(hidePopup: true);
        missionSelect.AllowDeselecting = false;
        Slot = missionSelect.MissionSlots[slotIndex];
        // Removing first keeps a single subscription when the context is entered again.
        Slot.OnClicked -= OnSlotClicked;
        Slot.OnClicked += OnSlotClicked;
        Say();
        // No action is passed, since the slot's own click event carries the step on.
        TutorialManager.PointToButton(Slot.Button, true, null);
    }

    public override void OnDisable()
    {
        base.OnDisable();
        Slot?.OnClicked -= OnSlotClicked;
        missionSelect?.AllowDeselecting = true;
    }

    private void OnSlotClicked(MissionSlot slot)
    {
        slot.OnClicked -= OnSlotClicked;
        TutorialManager.Instance?.DestroyPointers();
        Say(continueMessageId);
        if (missionSelect is { } map)
        {
            PointAndPress(map.MissionDetailsPopupBox.StartButton, GoToNextStep);
        }
    }
}
