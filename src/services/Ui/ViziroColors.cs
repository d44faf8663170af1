/*
 * Holds a red and a green ramp of five steps, each colour built once from byte channels through
 * Rgb.
 */
using Tarnwick.Platform;

namespace Zarn.UI;

/// <summary>The fixed palette of the styled views, from light to dark.</summary>
public static class ViziroColors
{
    public static readonly Color Red0 = Rgb(247, 175, 183);
    public static readonly Color Red1 = Rgb(248, 72, 92);
    public static readonly Color Red2 = Rgb(199, 61, 76);
    public static readonly Color Red3 = Rgb(160, 49, 62);
    public static readonly Color Red4 = Rgb(107, 33, 41);
    public static readonly Color Green0 = Rgb(209, 249, 222);
    public static readonly Color Green1 = Rgb(78, 251, 135);
    public static readonly Color Green2 = Rgb(1, 211, 112);
    public static readonly Color Green3 = Rgb(0, 149, 94);
    public static readonly Color Green4 = Rgb(0, 63, 39);

    /// <summary>
    /// Scales each channel from 0–255 to 0–1. The float divisor prevents integer division, so 211
    /// in Green2 becomes about 0.827 rather than 0.
    /// </summary>
    private static Color Rgb(byte red, byte green, byte blue) => new(red / 255f, green / 255f, blue / 255f);
}
