/*
 * Fills in the numbers of one mission and slides to the screen edge opposite its slot.
 * SetMissionSlot stores the slot, restarts the pulse and calls UpdateUi, which writes the texts
 * and then picks the target position; OnFrame eases towards it and plays the pulse. Start only
 * raises OnMissionStartClicked with the slot's mission, and MissionSelectMenu decides what
 * follows.
 */
using System;
using System.Globalization;
using System.Numerics;
using BrontalEngine.Gui;
using BrontalEngine.Tools.Extensions;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Gui.Menus;

/// <summary>
/// The laps, earnings and entry fee of the selected mission, beside it on the far half of the screen, with its Start button.
/// It slides in unscaled time, so it moves while the game stands still too.
/// </summary>
public sealed class MissionDetailsPopupBox : Component
{
    private const float NearEnough = 0.001f;

    [Authored] public UiButton StartButton = null!;
    [Authored] public UiText LapsText = null!;
    [Authored] public UiText EarningsText = null!;
    [Authored] public UiText EntryFeeText = null!;

    /// <summary>Written by nothing.</summary>
    [Authored] public UiText? MissionNameText;

    /// <summary>Written by nothing.</summary>
    [Authored] public UiText? ConditionsText;

    /// <summary>Easing factor per second of the slide.</summary>
    [Authored] public float MovementSpeed = 15;

    /// <summary>Canvas units from the screen edge.</summary>
    [Authored] public float ScreenMargin = 50;

    /// <summary>Seconds of the single pulse.</summary>
    [Authored] public float PulsateDuration = 1;

    [Authored] public Vector3 PulsateMinimumScale = new(0.8f);

    private MissionSlot? missionSlot;
    private float pulsationTime;
    private Vector2 targetPosition;

    public event Action<DerbyMission>? OnMissionStartClicked;

    public MissionSlot? MissionSlot => missionSlot;

    public Vector2 TargetPosition => targetPosition;

    public UiRect RectTransform => Require<UiRect>();

    /// <summary>
    /// A sine shifted by a quarter turn and scaled to 0..1: t = 0 gives 0, 0.5 gives 0.5, 1 gives 1
    /// and 2 gives 0 again, so one wave takes 2.
    /// </summary>
    public static float GetPulsateValue(float t) => (MathF.Sin((t * MathF.PI) - (MathF.PI / 2)) + 1) / 2;

    public void SetMissionSlot(MissionSlot slot)
    {
        missionSlot = slot;
        pulsationTime = 0;
        UpdateUi();
    }

    public void UpdateUi()
    {
        if (missionSlot is null)
        {
            return;
        }

        var mission = missionSlot.Mission;
        LapsText.Text = mission.Laps == 0 ? "-" : mission.Laps.ToString(CultureInfo.InvariantCulture);
        // Only the reward of the first entry is shown; the check keeps the index valid for a
        // mission without rewards.
        if (mission.RewardMoneyPerRank.Length > 0)
        {
            EarningsText.Text = mission.RewardMoneyPerRank[0].ToString(CultureInfo.InvariantCulture);
        }

        EntryFeeText.Text = mission.EntryFee.ToString(CultureInfo.InvariantCulture);
        UpdateTargetPosition();
    }

    protected override void OnWake() =>
        StartButton.Clicked.Listen(() =>
        {
            if (missionSlot is { } slot)
            {
                OnMissionStartClicked?.Invoke(slot.Mission);
            }
        });

    protected override void OnFrame()
    {
        UpdateDetailsPulsate();
        UpdatePosition();
    }

    /// <summary>The popup opens on the half of the screen away from the slot.</summary>
    private void UpdateTargetPosition()
    {
        var rect = RectTransform;
        // Read before the popup is switched on: a hidden popup is put straight at its target
        // below, while a visible one slides there.
        var wasActive = SceneObject.Active;
        SceneObject.Active = true;
        Transform.LocalScale = Vector3.One;

        var camera = GuiManager.Instance?.UiRoot?.Camera;
        var slotPoint = missionSlot!.Transform.Position;
        var viewportX = camera is null ? 0.5f : camera.WorldToViewport(slotPoint).X;
        // A slot at 0.3 gives side 1, the right edge, and a target X of -50 with the default
        // margin; one at 0.7 gives the left edge and +50. Without a camera 0.5 is used, which also
        // gives the left edge.
        var side = viewportX < 0.5f ? 1f : 0f;
        rect.SetAnchors(new Vector2(side, rect.AnchorMin.Y), new Vector2(side, rect.AnchorMin.Y), new Vector2(side, rect.Pivot.Y));
        var margin = MathF.Abs(ScreenMargin);
        targetPosition = new Vector2(side == 1 ? -margin : margin, rect.AnchoredPosition.Y);
        if (!wasActive)
        {
            rect.AnchoredPosition = targetPosition;
        }
    }

    private void UpdatePosition()
    {
        var rect = RectTransform;
        var distance = targetPosition - rect.AnchoredPosition;
        // The limit is compared with the squared distance, so the slide ends within about 0.03
        // units.
        if (distance.LengthSquared() < NearEnough)
        {
            return;
        }

        // At 60 frames per second and speed 15 the step is a quarter of the remaining way. The
        // clamp keeps a long frame from overshooting: 0.1 s would give 1.5.
        var step = Maths.Clamp01(Clock.RealDelta * MovementSpeed);
        rect.AnchoredPosition += distance * step;
        if ((targetPosition - rect.AnchoredPosition).LengthSquared() < NearEnough)
        {
            rect.AnchoredPosition = targetPosition;
        }
    }

    private void UpdateDetailsPulsate()
    {
        pulsationTime += Clock.Delta;
        // Runs from 0 to 2 over PulsateDuration. With 1 second, the scale reaches its minimum at
        // 0.5 s and is back at one at 1 s, where it then stays.
        var x = 2 * pulsationTime / PulsateDuration;
        Transform.LocalScale = x <= 2
            ? Vector3.Lerp(Vector3.One, PulsateMinimumScale, Maths.Clamp01(GetPulsateValue(x)))
            : Vector3.One;
    }
}
