using System;
using System.Diagnostics.CodeAnalysis;
using BrontalEngine.Core;
using BrontalEngine.Gameplay.GameModes;
using BrontalEngine.Gui.Components;
using BrontalEngine.World;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Gameplay.GameModes;
using Tarnwick.Gui.Hud;
using Tarnwick.Input.Touch;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;

namespace Tarnwick.Players;

/// <summary>
/// The human driver: it adds up the HUD's buttons, the tilt and the keys, smooths the steering and hands it all to the car.
/// </summary>
public sealed class TwPlayer : Player
{
    private const float NoSteering = 0.0001f;

    [Authored] public float AccelerationDeadzone = 0.1f;

    /// <summary>The degrees of tilt that steer fully.</summary>
    [Authored] public float AccelerationAngleMax = 45;

    /// <summary>One for each source that asks for forward, less one for each that asks for reverse.</summary>
    public float MotorInput { get; private set; }

    public float SteerInput { get; private set; }

    /// <summary>The smoothed steering.</summary>
    public float FinalSteerInput { get; private set; }

    public int NitroInput { get; private set; }

    /// <summary>Full locks a second.</summary>
    public float SteerSensitivity { get; set; } = 4;

    [DisallowNull]
    public DerbyCar? Car
    {
        get => (DerbyCar?)Controllable;
        set => SetControllable(value);
    }

    private static bool SteersByTilt => PlayerProfile.Instance.TouchInputMode == TouchInputMode.AccelerometerSliders;

    public override void ResetInput()
    {
        (MotorInput, SteerInput, NitroInput) = (0, 0, 0);
        Car?.ResetInput();
    }

    protected override void OnWake()
    {
        base.OnWake();
        SteerSensitivity = PlayerProfile.Instance.SteerSensitivity;
        PlayerProfile.Instance.OnSteerSensitivityChanged += OnSteerSensitivityChanged;
    }

    protected override void OnDestruction()
    {
        base.OnDestruction();
        if (!BrontalCore.IsShuttingDown)
        {
            PlayerProfile.Instance.OnSteerSensitivityChanged -= OnSteerSensitivityChanged;
        }
    }

    protected override void UpdateInput()
    {
        if (Car is not { } car)
        {
            return;
        }

        ResetInput();
        ReadTouch();
        ReadTilt();
        ReadKeys();
        SmoothSteering();
        (car.SteerInput, car.MotorInput, car.NitroInput) = (FinalSteerInput, MotorInput, NitroInput);
    }

    /// <summary>1 or -1; of two held buttons the first wins.</summary>
    private static int Either(UiInputButton first, UiInputButton second) => first.IsDown ? 1 : second.IsDown ? -1 : 0;

    private void OnSteerSensitivityChanged(float sensitivity) => SteerSensitivity = sensitivity;

    private void ReadTouch()
    {
        if (GameModeManager.Instance?.GetGameMode<TwGameMode>()?.HudCar is not { } hud)
        {
            return;
        }

        (MotorInput, SteerInput) = SteersByTilt
            ? (Either(hud.ButtonPedalAccelGyro, hud.ButtonPedalReverseGyro), 0)
            : (Either(hud.ButtonPedalAccel, hud.ButtonPedalReverse), -Either(hud.ButtonArrowLeft, hud.ButtonArrowRight));
        NitroInput = hud.ButtonNitro.IsDown ? 1 : 0;
        if (SteersByTilt && hud.WheelAndPedals.OrNull() is { } controls)
        {
            ReadWheelAndPedals(controls);
        }
    }

    /// <summary>The wheel steers where the device has no tilt; a tilt that steers replaces it, as it replaces any touch.</summary>
    private void ReadWheelAndPedals(WheelAndPedalsHudPart controls)
    {
        MotorInput += controls.MotorInput;
        SteerInput += controls.SteerInput;
    }

    private void ReadTilt()
    {
        var tilt = Maths.Clamp(Inputs.Acceleration.X / (AccelerationAngleMax / 90), -1, 1);
        if (SteersByTilt && MathF.Abs(tilt) > AccelerationDeadzone)
        {
            SteerInput = tilt;
        }
    }

    /// <summary>The axes as the keys stand: eased ones would go on steering after a key is let go.</summary>
    private void ReadKeys()
    {
        MotorInput += Math.Sign(Inputs.InstantAxis(Inputs.Vertical));
        SteerInput += Math.Sign(Inputs.InstantAxis(Inputs.Horizontal));
        NitroInput = Inputs.Keys.IsHeld(Key.Space) ? 1 : NitroInput;
    }

    private void SmoothSteering()
    {
        var limit = MathF.Min(MathF.Abs(SteerInput), 1);
        var turned = FinalSteerInput + (Maths.Sign(SteerInput) * SteerSensitivity * Clock.Delta);
        FinalSteerInput = limit < NoSteering ? 0 : Maths.Clamp(turned, -limit, limit);
    }
}
