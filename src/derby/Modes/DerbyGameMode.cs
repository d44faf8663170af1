using System;
using System.Collections.Generic;
using BrontalEngine.Camera;
using BrontalEngine.Core;
using BrontalEngine.Core.Managers;
using BrontalEngine.Gui.Hud;
using BrontalEngine.Gui.Menus;
using Tarnwick.AI.Agents.Derby.Base;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Gui.Hud;
using Tarnwick.Management;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gameplay.GameModes.Derby;

/// <summary>
/// The base of every derby match. It holds the cars during a countdown, watches over them while they run, and pays at the end.
/// </summary>
public abstract partial class DerbyGameMode : TwGameMode
{
    private const int CountdownFrom = 3;
    private const float SlowTimeScale = 0.3f;

    /// <summary>The time scale eases toward its goals and never quite gets there; these are near enough.</summary>
    private const float SlowEnough = 1.05f * SlowTimeScale;
    private const float FastEnough = 0.98f;

    [Authored] public bool UseCountdown = true;

    /// <summary>A mode that is made for one place brings its picture; the mission's is only a circle or a square.</summary>
    [Authored] public Sprite? MinimapImage;

    static DerbyGameMode() => Statics.Track(typeof(DerbyGameMode));

    /// <summary>The mode that woke last, until its scene has gone: a finished match must not be held through the garage.</summary>
    public static DerbyGameMode? Instance { get; private set; }

    public DerbyMission Mission { get; private set; } = null!;

    public DerbyHudPart? HudDerby { get; private set; }

    public CountdownHudPart? HudCountdown { get; private set; }

    public bool IsCountdownStarted { get; private set; }

    public bool IsCountdownFinished { get; private set; }

    /// <summary>The cars have been released and the match has not finished.</summary>
    public bool IsUnderWay => !HasFinished && (IsCountdownFinished || !UseCountdown);

    public void SwitchCamera()
    {
        if (CameraManager.Instance?.CameraInterface is { } rig)
        {
            rig.CameraType = rig.CameraType == CameraType.ThirdPerson ? CameraType.FirstPerson : CameraType.ThirdPerson;
        }
    }

    /// <summary>Either way the brakes go on; a driver that is enabled lets them off again.</summary>
    public void SetCarsEnabled(bool enabled)
    {
        foreach (var car in SpawnedCars)
        {
            car.Get<DerbyCarAI>()?.Enabled = enabled;
            car.BrakeInput = 1;
        }

        WorldManager.Instance?.MainPlayer?.ProcessInput = enabled;
    }

    /// <param name="duration">About the real seconds for which time stays slow.</param>
    /// <param name="onSlowdownFinished">Called before time speeds up again.</param>
    public void SlowDownTime(float duration, float changeSpeed, Action? onSlowdownFinished = null) =>
        Run(SlowDown(duration, changeSpeed, onSlowdownFinished));

    protected override void AwakeGameMode()
    {
        base.AwakeGameMode();
        (Instance, Mission) = (this, TwMissionManager.Mission!);
        HudDerby = HudManager.Instance.ActivateHudPart<DerbyHudPart>();
        HudCountdown = HudManager.Instance.ActivateHudPart<CountdownHudPart>();
        HudDerby?.Minimap.SetLevelImage(MinimapImage ?? Mission.LevelMinimapImage);
        PlayerProfileManager.Instance.OnPlayerLevelingRewardReceived += OnPlayerLevelingRewardReceived;
        lastRespawnTime = Clock.Time - respawnInterval;
        MenuManager.Instance?.OnMenuActivated += OnMenusChanged;
        MenuManager.Instance?.OnMenuDeactivated += OnMenusChanged;
    }

    protected override void StartGameMode()
    {
        base.StartGameMode();
        HudCar?.ButtonRespawn.Clicked.Listen(OnButtonRespawnClicked);
        UpdatePlayerHud();
        HudCountdown?.SceneObject.Active = UseCountdown;
        if (UseCountdown)
        {
            StartCountdown();
        }
    }

    protected override void UpdateGameMode()
    {
        base.UpdateGameMode();
        UpdatePlayerHud();
        UpdateRespawning();
    }

    protected override void OnDestruction()
    {
        base.OnDestruction();
        SaveEndOfMatch();
        PlayerProfileManager.Instance?.OnPlayerLevelingRewardReceived -= OnPlayerLevelingRewardReceived;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected virtual void StartCountdown()
    {
        if (!IsCountdownStarted)
        {
            IsCountdownStarted = true;
            SetCarsEnabled(false);
            Run(CountDown());
        }
    }

    protected virtual void ShowCountdownGo() => HudCountdown?.ShowSpriteGo();

    protected virtual void OnCountdownFinished()
    {
        IsCountdownFinished = true;
        SetCarsEnabled(true);
    }

    private static void OnMenusChanged(Menu menu) => HudManager.Instance.IsHudEnabled = MenuManager.Instance.ActiveMenu is null;

    private static IEnumerator<Wait> SlowDown(float duration, float changeSpeed, Action? onSlowdownFinished)
    {
        while (Clock.Scale >= SlowEnough)
        {
            Clock.Scale = Maths.Mix(Clock.Scale, SlowTimeScale, Clock.RealDelta * changeSpeed);
            yield return Wait.NextFrame;
        }

        yield return Wait.Seconds(SlowTimeScale * duration);
        onSlowdownFinished?.Invoke();
        while (Clock.Scale <= FastEnough)
        {
            // A pause is a time scale too, and must not wear off.
            Clock.Scale = BrontalCore.IsPaused ? 0 : Maths.Mix(Clock.Scale, 1, Clock.RealDelta * changeSpeed);
            yield return Wait.NextFrame;
        }

        Clock.Scale = 1;
    }

    private IEnumerator<Wait> CountDown()
    {
        for (var number = CountdownFrom; number > 0; number--)
        {
            HudCountdown?.ShowSpriteNumber(number);
            yield return Wait.Seconds(1);
        }

        ShowCountdownGo();
        OnCountdownFinished();
        yield return Wait.Seconds(1);
        HudCountdown?.SceneObject.Active = false;
    }
}
