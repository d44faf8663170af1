using System;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Correctors;

/// <summary>Lowers the sideways grip of the wheel on its object once the slip has passed a peak.</summary>
public sealed class WheelFrictionCorrection : Component
{
    [Authored] public bool IgnoreStiffness;
    [Authored] public bool UseCustomSlipPeak;
    [Authored] public float ExtremumCustomSlipPeak = 1;
    [Authored] public float AsymptoteCustomSlipPeak = 5;

    /// <summary>Grip lost per unit of slip beyond the peak.</summary>
    [Authored] public float ExtremumDecrease;

    /// <inheritdoc cref="ExtremumDecrease"/>
    [Authored] public float AsymptoteDecrease = 1250;

    private WheelCollider wheel = null!;
    private GripCurve baseGrip;

    public void Initialize()
    {
        wheel = Require<WheelCollider>();
        baseGrip = wheel.SidewaysGrip;
    }

    public float CalculateForce(float slipPeak, float peakGrip, float decrease, float stiffness)
    {
        var excess = MathF.Abs(wheel.Ground.SidewaysSlip) - slipPeak;
        return wheel.IsGrounded && excess > 0
            ? Maths.Clamp(peakGrip - ((IgnoreStiffness ? 1 : stiffness) * excess * decrease), 0, peakGrip)
            : peakGrip;
    }

    public void SetExtremumValue(float value) => wheel.SidewaysGrip = wheel.SidewaysGrip with { ExtremumValue = value };

    public void SetAsymptoteValue(float value) => wheel.SidewaysGrip = wheel.SidewaysGrip with { AsymptoteValue = value };

    protected override void OnWake() => Initialize();

    protected override void OnPhysicsStep()
    {
        var grip = wheel.SidewaysGrip;
        var (extremumPeak, asymptotePeak) =
            UseCustomSlipPeak ? (ExtremumCustomSlipPeak, AsymptoteCustomSlipPeak) : (grip.ExtremumSlip, grip.AsymptoteSlip);
        SetExtremumValue(CalculateForce(extremumPeak, baseGrip.ExtremumValue, ExtremumDecrease, grip.Stiffness));
        SetAsymptoteValue(CalculateForce(asymptotePeak, baseGrip.AsymptoteValue, AsymptoteDecrease, grip.Stiffness));
    }
}
