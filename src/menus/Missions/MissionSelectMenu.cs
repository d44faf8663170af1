/*
 * Runs the choice of a mission and its start. At wake it gathers the groups and slots and sends
 * slot clicks to SetSelectedMissionSlot, which moves the one glow onto the slot and hands the slot
 * to the details popup; OnFrame then pulsates it. The popup's Start leads to
 * OnStartMissionClicked, which checks the fee, stores the mission and starts the flow. A map drag,
 * the unstacking of the menu or, when allowed, a background click clears the selection.
 */
using System.Numerics;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Tools.Extensions;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Management;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Gui.Menus;

/// <summary>
/// The mission map: missions in groups on a scrollable map. A selected mission pulsates inside a glow and shows its details
/// beside it; their Start makes it the current mission and sets off.
/// </summary>
public sealed class MissionSelectMenu : Menu
{
    private static MissionSelectMenu? instance;

    [Authored] public UiRect SlotBorderGlow = null!;
    [Authored] public Sprite? PlayerProfileSprite;
    [Authored] public UiButton ButtonBack = null!;

    /// <summary>Leads to car selection once the arcade has one; until then it is left out.</summary>
    [Authored] public UiButton? ButtonGarage;

    [Authored] public UiButton BackgroundButton = null!;
    [Authored] public MissionSelectScrollRect ScrollRect = null!;
    [Authored] public Transform MissionSlotsRoot = null!;
    [Authored] public MissionDetailsPopupBox MissionDetailsPopupBox = null!;
    [Authored] public bool AutoSelectFirstSlot = true;
    [Authored] public bool AllowDeselecting = true;

    /// <summary>Every group counts as finished.</summary>
    [Authored] public bool DeveloperUnlockAll;

    /// <summary>Waves of the selected slot per 2 seconds.</summary>
    [Authored] public float SlotPulsateSpeed = 2;

    [Authored] public Vector3 SlotPulsateMinimumScale = new(0.7f);

    /// <summary>Read by nothing.</summary>
    [Authored] public float DetailsPulsateTime = 1;

    /// <summary>Read by nothing.</summary>
    [Authored] public Vector3 DetailsPulsateMinimumScale = new(0.8f);

    private MissionSlotGroup[] slotGroups = [];
    private float slotPulsationTime;
    private UiRect glow = null!;

    static MissionSelectMenu() => Statics.Track(typeof(MissionSelectMenu));

    /// <summary>From the menu's wake to its first unstacking.</summary>
    public static MissionSelectMenu? Instance => instance.OrNull();

    public MissionSlot[] MissionSlots { get; private set; } = [];

    public MissionSlot? SelectedMissionSlot { get; private set; }

    public DerbyMission? SelectedMission => SelectedMissionSlot?.Mission;

    public static float GetPulsateValue(float t) => MissionDetailsPopupBox.GetPulsateValue(t);

    /// <summary>Switches the sound of the cars behind the menu; nothing without a derby match.</summary>
    public static void SetCarsAudioEnabled(bool enabled) => TwMainMenu.SetCarsAudioEnabled(enabled);

    public void SetSelectedMissionSlot(MissionSlot slot)
    {
        // Gives the previous slot its full size back and restarts the wave. The popup stays
        // visible, so that it slides over from its old place instead of jumping.
        UnsetSelectedMissionSlot(hidePopup: false);
        SelectedMissionSlot = slot;
        glow.SceneObject.Active = true;
        // As a child of the slot the glow moves with it on the map and shares its pulsating scale.
        glow.Transform.SetParent(slot.Transform, keepWorldPose: false);
        glow.FullStretch();
        glow.Transform.SiblingIndex = 0;
        MissionDetailsPopupBox.SetMissionSlot(slot);
    }

    public void UnsetSelectedMissionSlot(bool hidePopup)
    {
        // With nothing selected this returns early and leaves popup and glow as they are, even
        // when hidePopup is true.
        if (SelectedMissionSlot is not { } slot)
        {
            return;
        }

        // OnFrame scales the selected slot only, so without this reset the slot would keep the
        // size it had in mid-wave.
        slot.Transform.LocalScale = Vector3.One;
        (SelectedMissionSlot, slotPulsationTime) = (null, 0);
        if (hidePopup)
        {
            MissionDetailsPopupBox.SceneObject.Active = false;
        }

        glow.SceneObject.Active = false;
    }

    /// <summary>Visits the open groups and, as the groups stand, selects nothing.</summary>
    public void SelectNextUnplayedMissionSlot()
    {
        foreach (var group in slotGroups)
        {
            if (IsGroupFinished(group) || !group.IsPrecedingGroupFinished())
            {
                continue;
            }

            foreach (var slot in group.MissionSlots)
            {
                _ = slot;
            }
        }
    }

    public override void OnStacked()
    {
        base.OnStacked();
        SetCarsAudioEnabled(false);
        // Popup and glow are hidden directly, because UnsetSelectedMissionSlot does nothing while
        // no slot is selected.
        MissionDetailsPopupBox.SceneObject.Active = false;
        glow.SceneObject.Active = false;
    }

    public override void OnUnstacked()
    {
        base.OnUnstacked();
        UnsetSelectedMissionSlot(hidePopup: true);
        SetCarsAudioEnabled(true);
        // Another menu may have woken since and taken the field; its entry must survive the
        // unstacking of this one.
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        instance = this;
        slotGroups = [.. MissionSlotsRoot.AllInChildren<MissionSlotGroup>(includeInactive: true)];
        // Inactive slots are included, so one that is shown later has its click handler already.
        // Slots created after the wake are not in the array and get none.
        MissionSlots = [.. AllInChildren<MissionSlot>(includeInactive: true)];
        foreach (var slot in MissionSlots)
        {
            slot.OnClicked += SetSelectedMissionSlot;
        }

        // The glow is a copy that wanders from slot to slot. It must exist before the menu is
        // stacked or a slot is selected, since both use it without a null check.
        glow = SlotBorderGlow.CreateCopy(Transform);
        glow.SceneObject.Active = false;
        MissionDetailsPopupBox.OnMissionStartClicked += OnStartMissionClicked;
        ButtonBack.Clicked.Listen(Close);
        BackgroundButton.Clicked.Listen(OnBackgroundClicked);
        // The popup works out its side when the slot is set and does not follow the map, so a drag
        // hides it. This happens whatever AllowDeselecting says.
        ScrollRect.OnBeginMapDrag += () => UnsetSelectedMissionSlot(hidePopup: true);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (AutoSelectFirstSlot && MissionSlots.Length > 0)
        {
            SelectNextUnplayedMissionSlot();
        }
    }

    protected override void OnEnabled()
    {
        if (PlayerProfileBar.Instance is { } bar)
        {
            bar.SetTitleSprite(PlayerProfileSprite);
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (SelectedMissionSlot is not { } slot)
        {
            return;
        }

        slotPulsationTime += Clock.Delta;
        // With the default speed of 2 the slot is smallest, at 0.7, after 0.5 s and full size
        // again after 1 s.
        var wave = Maths.Clamp01(GetPulsateValue(slotPulsationTime * SlotPulsateSpeed));
        slot.Transform.LocalScale = Vector3.Lerp(Vector3.One, SlotPulsateMinimumScale, wave);
    }

    private bool IsGroupFinished(MissionSlotGroup group) => DeveloperUnlockAll || group.IsFinished();

    /// <summary>The fee is checked, not charged.</summary>
    private void OnStartMissionClicked(DerbyMission mission)
    {
        // Dollars equal to the fee are enough. With less, the message appears and the selection
        // stays as it was.
        if (PlayerProfile.Instance.Dollars < mission.EntryFee)
        {
            TwMenuManager.ShowInsufficientCurrencyForFee();
            return;
        }

        // StartMission takes no argument, so the mission is stored before the call.
        TwMissionManager.Mission = mission;
        ArcadeFlow.StartMission();
    }

    private void OnBackgroundClicked()
    {
        if (AllowDeselecting)
        {
            UnsetSelectedMissionSlot(hidePopup: true);
        }
    }
}
