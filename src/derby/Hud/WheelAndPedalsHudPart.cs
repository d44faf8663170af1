using BrontalEngine.Gui.Hud;
using Tarnwick.Gui.Hud.Components;
using Tarnwick.Platform;

namespace Tarnwick.Gui.Hud;

/// <summary>
/// The touch scheme's controls where the device has no tilt to steer by: a wheel in the lower left, and the accelerator and the
/// brake as pedal sliders in the lower right. The car part shows it in that scheme.
/// </summary>
public sealed class WheelAndPedalsHudPart : HudPart
{
    [Authored] public SteeringWheel Wheel = null!;
    [Authored] public AccelerationSlider Accelerator = null!;
    [Authored] public DecelerationSlider Brake = null!;

    /// <summary>Forward less brake, as the keys give it: the accelerator reads below 0 to reverse, and the brake brakes.</summary>
    public float MotorInput => Accelerator.Input - BrakeInput;

    /// <summary>
    /// 0 to 1. The brake's own input turns back below 0 past its mark; for driving, a pedal pushed that far is pushed fully.
    /// </summary>
    public float BrakeInput => Brake.PointerPosition >= Brake.RestingPosition ? 1 : Brake.Input;

    public float SteerInput => Wheel.SteeringAngle;
}
