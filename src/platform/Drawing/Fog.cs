namespace Tarnwick.Platform.Drawing;

public enum FogMode
{
    Linear,
    Exponential,
    ExponentialSquared,
}

/// <summary>
/// Haze that begins at <paramref name="Start"/> metres and hides all, or in the exponential modes nearly all, at <paramref name="End"/>.
/// </summary>
public readonly record struct Fog(bool IsOn, Color Color, FogMode Mode, float Start, float End);
