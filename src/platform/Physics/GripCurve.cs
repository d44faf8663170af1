using System;

namespace Tarnwick.Platform.Physics;

/// <summary>A tyre's grip by its slip: it rises to the extremum, eases to the asymptote and stays there.</summary>
public record struct GripCurve(float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue, float Stiffness = 1)
{
    /// <summary>The friction force as a multiple of the wheel's load.</summary>
    public readonly float At(float slip)
    {
        slip = MathF.Abs(slip);
        return Stiffness * (slip < ExtremumSlip
            ? ExtremumValue * Rise(slip / ExtremumSlip)
            : float.Lerp(ExtremumValue, AsymptoteValue, Maths.Smooth(Maths.Fraction(ExtremumSlip, AsymptoteSlip, slip))));
    }

    /// <summary>The share of the extremum's value at a share of its slip.</summary>
    internal static float Rise(float share) => share * (2 - share);
}
