using System.Numerics;
using BrontalEngine.Core;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Hud;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Tools;
using Tarnwick.Input.Touch;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Gui.Hud;

/// <summary>
/// The on-screen driving controls of both schemes, the nitro gauge and the respawn button. The touch scheme's wheel and pedal
/// sliders are a part of their own among the legacy widgets, which this part makes and shows with its scheme.
/// </summary>
public sealed class CarHudPart : HudPart
{
    /// <summary>Works the respawn button while it shows.</summary>
    public const Key RespawnKey = Key.R;

    private const float RespawnFadeTime = 0.5f;

    [Authored] public UiInputButton ButtonNitro = null!;
    [Authored] public UiInputButton ButtonArrowLeft = null!;
    [Authored] public UiInputButton ButtonArrowRight = null!;
    [Authored] public UiInputButton ButtonPedalAccel = null!;
    [Authored] public UiInputButton ButtonPedalReverse = null!;
    [Authored] public UiInputButton ButtonPedalAccelGyro = null!;
    [Authored] public UiInputButton ButtonPedalReverseGyro = null!;
    [Authored] public UiButton ButtonRespawn = null!;
    [Authored] public SceneObject DefaultSchemeRoot = null!;
    [Authored] public SceneObject AccelerometerSchemeRoot = null!;
    [Authored] public SceneObject NitroRoot = null!;
    [Authored] public SceneObject InputRoot = null!;
    [Authored] public UiImage NitroFillImage = null!;

    /// <summary>Canvas units by which the respawn button moves in the touch scheme, to stand clear of the wheel.</summary>
    [Authored] public Vector2 RespawnShiftInTouchScheme;

    /// <summary>Canvas units by which the nitro button moves in the touch scheme, to stand clear of the pedal sliders.</summary>
    [Authored] public Vector2 NitroShiftInTouchScheme;

    private Routine? respawnFade;
    private (Vector2 Respawn, Vector2 Nitro)? arrowSchemePlaces;

    public bool IsRespawnButtonEnabled { get; private set; }

    /// <summary>The wheel and the pedal sliders, shown in the touch scheme; made when the part wakes.</summary>
    public WheelAndPedalsHudPart? WheelAndPedals { get; private set; }

    /// <summary>Found on first use, since a mode writes to the part before the HUD is switched on and the part wakes.</summary>
    private UiGroup RespawnButtonCanvasGroup => field ??= ButtonRespawn.SceneObject.GetOrAdd<UiGroup>();

    public void UpdateControls()
    {
        var mode = PlayerProfile.Instance.TouchInputMode;
        var touch = mode == TouchInputMode.AccelerometerSliders;
        DefaultSchemeRoot.Active = mode == TouchInputMode.ArrowPedals;
        AccelerometerSchemeRoot.Active = touch;
        WheelAndPedals.OrNull()?.SceneObject.Active = touch;

        var (respawn, nitro) = (UiRect.Of(ButtonRespawn), UiRect.Of(ButtonNitro));
        var places = arrowSchemePlaces ??= (respawn.AnchoredPosition, nitro.AnchoredPosition);
        respawn.AnchoredPosition = places.Respawn + (touch ? RespawnShiftInTouchScheme : Vector2.Zero);
        nitro.AnchoredPosition = places.Nitro + (touch ? NitroShiftInTouchScheme : Vector2.Zero);
    }

    /// <summary>A button that appears fades in, unless the HUD is hidden.</summary>
    public void SetRespawnButtonEnabled(bool isEnabled)
    {
        if (isEnabled && IsRespawnButtonEnabled)
        {
            return;
        }

        IsRespawnButtonEnabled = ButtonRespawn.SceneObject.Active = isEnabled;
        respawnFade?.Stop();
        SetRespawnButtonAlpha(isEnabled && !SceneObject.IsLive ? 1 : 0);
        if (isEnabled && SceneObject.IsLive)
        {
            respawnFade = Run(MotionTools.Pulsate(2 * RespawnFadeTime, waves: 0.5f, SetRespawnButtonAlpha));
        }
    }

    public void SetRespawnButtonAlpha(float alpha) => RespawnButtonCanvasGroup.Alpha = alpha;

    public void SetNitroBarProgress(float progress) => NitroFillImage.Fill = progress;

    protected override void OnWake()
    {
        PlayerProfile.Instance.OnTouchInputModeChanged += OnTouchInputModeChanged;
        WheelAndPedals = HudManager.Instance?.ActivateHudPart<WheelAndPedalsHudPart>();
        SetRespawnButtonEnabled(false);
        UpdateControls();
    }

    protected override void OnFrame()
    {
        if (IsRespawnButtonEnabled && Inputs.Keys.WentDown(RespawnKey) && MenuManager.Instance is { ActiveMenu: null })
        {
            ButtonRespawn.Click();
        }
    }

    /// <summary>Hiding the HUD ends the fade, which must not leave the button half seen.</summary>
    protected override void OnDisabled() => SetRespawnButtonAlpha(IsRespawnButtonEnabled ? 1 : 0);

    protected override void OnDestruction()
    {
        if (!BrontalCore.IsShuttingDown)
        {
            PlayerProfile.Instance.OnTouchInputModeChanged -= OnTouchInputModeChanged;
        }
    }

    private void OnTouchInputModeChanged(TouchInputMode mode) => UpdateControls();
}
