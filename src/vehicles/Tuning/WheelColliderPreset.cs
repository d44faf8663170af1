/*
 * Blends the settings of two wheel presets and writes the result to one wheel collider. The caller
 * supplies the weight, used for every setting alike: 0 gives the low preset and 1 the high one.
 * The spring and friction types below hold the authored numbers, and their Lerp methods build the
 * platform's own suspension and grip values from them.
 */
using System.Numerics;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Cars.DerbyCars.Tuning;

/// <summary>The settings of one axle's wheel colliders.</summary>
public sealed class WheelColliderPreset
{
    public float Mass = 20;
    public float Radius = 0.35f;
    public float WheelDampingRate = 0.25f;
    public float SuspensionDistance = 0.3f;
    public float ForceAppPointDistance;
    public Vector3 Center;
    public WheelSuspensionSpring Suspension = new();
    /// <summary>
    /// The arguments go by position: slip 0.4 with value 1.5, then slip 0.8 with value 1, then
    /// stiffness 1.
    /// </summary>
    public WheelFrictionPreset ForwardFriction = new(0.4f, 1.5f, 0.8f, 1, 1);
    public WheelFrictionPreset SidewaysFriction = new(0.15f, 0.9f, 1, 0.9f, 1);

    /// <summary>
    /// The weight is not clamped here, so masses of 20 and 30 give 25 at 0.5 but 32.5 at 1.25.
    /// </summary>
    public static void Apply(WheelCollider wheel, WheelColliderPreset low, WheelColliderPreset high, float t)
    {
        wheel.Mass = float.Lerp(low.Mass, high.Mass, t);
        wheel.Radius = float.Lerp(low.Radius, high.Radius, t);
        wheel.Damping = float.Lerp(low.WheelDampingRate, high.WheelDampingRate, t);
        wheel.Travel = float.Lerp(low.SuspensionDistance, high.SuspensionDistance, t);
        wheel.ForceHeight = float.Lerp(low.ForceAppPointDistance, high.ForceAppPointDistance, t);
        wheel.Center = Vector3.Lerp(low.Center, high.Center, t);
        wheel.Suspension = WheelSuspensionSpring.Lerp(low.Suspension, high.Suspension, t);
        wheel.ForwardGrip = WheelFrictionPreset.Lerp(low.ForwardFriction, high.ForwardFriction, t);
        wheel.SidewaysGrip = WheelFrictionPreset.Lerp(low.SidewaysFriction, high.SidewaysFriction, t);
    }
}

/// <summary>
/// Since each parameter has a default, new() yields these numbers and not zeros.
/// </summary>
public sealed record WheelSuspensionSpring(float Spring = 35000, float Damper = 4500, float TargetPosition = 0.5f)
{
    public static Suspension Lerp(WheelSuspensionSpring low, WheelSuspensionSpring high, float t) => new(
        float.Lerp(low.Spring, high.Spring, t),
        float.Lerp(low.Damper, high.Damper, t),
        float.Lerp(low.TargetPosition, high.TargetPosition, t));
}

/// <summary>
/// Being a struct without defaults, this would be all zeros from new(), so a preset has to spell
/// out all five numbers.
/// </summary>
public record struct WheelFrictionPreset(
    float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue, float Stiffness)
{
    /// <summary>
    /// All five values are floats passed by position, so swapping two would still compile and
    /// quietly change the grip.
    /// </summary>
    public static GripCurve Lerp(WheelFrictionPreset low, WheelFrictionPreset high, float t) => new(
        float.Lerp(low.ExtremumSlip, high.ExtremumSlip, t),
        float.Lerp(low.ExtremumValue, high.ExtremumValue, t),
        float.Lerp(low.AsymptoteSlip, high.AsymptoteSlip, t),
        float.Lerp(low.AsymptoteValue, high.AsymptoteValue, t),
        float.Lerp(low.Stiffness, high.Stiffness, t));
}
