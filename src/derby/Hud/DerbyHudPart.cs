using System.Collections.Generic;
using BrontalEngine.Gameplay.GameModes;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Hud;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Tools.Extensions;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gui.Hud.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Hud;

/// <summary>
/// The HUD of every derby match: the widgets that the modes write, and the camera and pause buttons.
/// Its routines run on the game mode, so that they go on while the HUD is hidden.
/// </summary>
public sealed partial class DerbyHudPart : HudPart
{
    private const float NoticeFadeTime = 0.5f;

    [Authored] public CarHealthIndicator CarHealthIndicator = null!;
    [Authored] public Minimap Minimap = null!;
    [Authored] public CollisionFeedbackDisplay CollisionFeedbackDisplay = null!;

    /// <summary>The start notice of a destruction match.</summary>
    [Authored] public SpriteVisual NotificationSmashAll = null!;

    [Authored] public Bar HealthBar = null!;
    [Authored] public Bar ArmorBar = null!;
    [Authored] public WorldText HealthText = null!;
    [Authored] public Transform RaceDetailsRoot = null!;
    [Authored] public Transform DestructionDetailsRoot = null!;
    [Authored] public WorldText TextRaceLap = null!;
    [Authored] public WorldText TextRacePosition = null!;
    [Authored] public WorldText TextDestructionPosition = null!;
    [Authored] public WorldText TextWave = null!;
    [Authored] public LegacyBoostBar BoostBar = null!;
    [Authored] public Button ButtonSwitchCamera = null!;
    [Authored] public Button ButtonPause = null!;

    private bool hasInitialized;

    public enum DisplayMode
    {
        Race,
        Destruction,
        Endless,
    }

    public int Lap
    {
        get;
        set
        {
            field = value;
            UpdateLapText();
        }
    }

    public int TotalLaps
    {
        get;
        set
        {
            field = value;
            UpdateLapText();
        }
    }

    public static void OnButtonSwitchCameraClicked(GuiComponent sender) => DerbyGameMode.Instance.OrNull()?.SwitchCamera();

    public static void OnButtonPauseClicked(GuiComponent sender) => MenuManager.Instance?.ActivatePauseMenu();

    /// <summary>Runs once: when the part wakes, or earlier when a mode sets it up while the HUD is still off.</summary>
    public void Initialize()
    {
        if (hasInitialized)
        {
            return;
        }

        hasInitialized = true;
        ScoreRoot.SceneObject.Active = false;
        lapTimeDefaultScale = LapTimeRoot.LocalScale;
        ButtonSwitchCamera.OnClicked += OnButtonSwitchCameraClicked;
        ButtonPause.OnClicked += OnButtonPauseClicked;
        (TextScore.Text, TextScoreBuffer.Text) = ("0", "");
    }

    public void EnsureInitialized() => Initialize();

    public void SetDisplayMode(DisplayMode mode)
    {
        EnsureInitialized();
        SetDestructionPositionEnabled(mode == DisplayMode.Destruction);
        RaceDetailsRoot.SceneObject.Active = TextLapTime.SceneObject.Active = mode == DisplayMode.Race;
        TextWave.SceneObject.Active = mode == DisplayMode.Endless;
        SetLapTimeAlpha(0);
    }

    /// <summary>The player's car as the plate shows it: health in whole points, and both bars as shares of their most.</summary>
    public void ShowHealth(float health, float maxHealth, float armor, float maxArmor)
    {
        HealthText.Write(Maths.Round(health));
        HealthBar.Progress = Maths.Fraction(0, maxHealth, health);
        ArmorBar.Progress = Maths.Fraction(0, maxArmor, armor);
    }

    public void SetDestructionPositionEnabled(bool isEnabled) => DestructionDetailsRoot.SceneObject.Active = isEnabled;

    public void FadeSmashAllCars() => RunOnMode(AlphaFade.Between(1, 0, NoticeFadeTime, NotificationSmashAll.SetAlpha));

    protected override void OnWake() => Initialize();

    protected override void OnFrame()
    {
        scoreTracker?.UpdateScore();
        if (BackKey.WasReleased && MenuManager.Instance is { ActiveMenu: null })
        {
            OnButtonPauseClicked(ButtonPause);
        }
    }

    /// <summary>The part does not hang under the canvas, but leaves the screen with it, so that the results stand alone.</summary>
    protected override void OnLateFrame() => SceneObject.Active = GuiManager.Instance.UiRoot is not { SceneObject.Active: false };

    private static Routine? RunOnMode(IEnumerator<Wait> routine) => GameModeManager.Instance?.GameMode?.Run(routine);

    /// <summary>The gap is for the stroke that the template draws between the two.</summary>
    private void UpdateLapText() => TextRaceLap.Text = $"{Lap}   {TotalLaps}";
}
