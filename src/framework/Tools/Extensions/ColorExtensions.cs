/*
 * Computes on colour channels as floats, without changing the colour passed in. Hue and comparison
 * share one small tolerance, so that rounding noise does not count as a difference.
 */
using System;
using Tarnwick.Platform;

namespace BrontalEngine.Tools.Extensions;

/// <summary>Brightness, hue, comparison and the rich-text form of a colour.</summary>
public static class ColorExtensions
{
    private const float Tolerance = 0.001f;
    private const float DegreesPerSector = 60;

    /// <summary>Scales red, green and blue without clamping them.</summary>
    public static Color Brighten(this Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);

    /// <summary>"#rrggbbaa", each channel clamped to 0..1 and truncated.</summary>
    public static string ToHex(this Color color) => $"#{Byte(color.R):x2}{Byte(color.G):x2}{Byte(color.B):x2}{Byte(color.A):x2}";

    /// <summary>Whole degrees, 0 to 359; 0 for a grey.</summary>
    public static float GetHue(this Color color)
    {
        var max = MathF.Max(color.R, MathF.Max(color.G, color.B));
        var range = max - MathF.Min(color.R, MathF.Min(color.G, color.B));
        if (range < Tolerance)
        {
            return 0;
        }

        // The strongest channel picks the base sector (red 0, green 2, blue 4) and the other two
        // shift it by up to one. For (1, 0, 0.5) that is -0.5, or -30 degrees, which wraps to 330.
        var sector = max - color.R < Tolerance ? (color.G - color.B) / range
            : max - color.G < Tolerance ? ((color.B - color.R) / range) + 2
            : ((color.R - color.G) / range) + 4;
        // Rounding can lift 359.7 to 360, hence the second remainder, which turns it into 0.
        return MathF.Round(Maths.Wrap(sector * DegreesPerSector, 360)) % 360;
    }

    /// <summary>
    /// The comparison is strict, so a deadzone of 0 matches nothing, not even equal colours.
    /// </summary>
    public static bool Approximately(this Color color, Color target, bool includeAlpha = true, float deadzone = Tolerance) =>
        MathF.Abs(color.R - target.R) < deadzone
        && MathF.Abs(color.G - target.G) < deadzone
        && MathF.Abs(color.B - target.B) < deadzone
        && (!includeAlpha || MathF.Abs(color.A - target.A) < deadzone);

    private static int Byte(float channel) => (int)(Maths.Clamp01(channel) * 255);
}
