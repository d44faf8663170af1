/*
 * Holds four whole-number levels and turns each into the weight that the presets interpolate with,
 * where 0 is the low preset and 1 the high one.
 */
using System;

namespace Tarnwick.Cars.DerbyCars.Tuning;

/// <summary>A car's four upgrade levels. Only the operators clamp: a level beyond the maximum tunes beyond the high-end preset.</summary>
public record struct UpgradeLevels(int Armor, int Brakes, int Engine, int Handling)
{
    public const int MaxLevel = 20;

    public static UpgradeLevels Min => default;

    public static UpgradeLevels Max => new(MaxLevel, MaxLevel, MaxLevel, MaxLevel);

    public readonly float ArmorNormalized => GetNormalizedProgress(Armor);

    public readonly float BrakesNormalized => GetNormalizedProgress(Brakes);

    public readonly float EngineNormalized => GetNormalizedProgress(Engine);

    public readonly float HandlingNormalized => GetNormalizedProgress(Handling);

    public static UpgradeLevels operator +(UpgradeLevels a, UpgradeLevels b) => Adjust(a, b, 1);

    public static UpgradeLevels operator -(UpgradeLevels a, UpgradeLevels b) => Adjust(a, b, -1);

    /// <summary>
    /// The cast comes before the division, since whole-number division would give 0 for each level
    /// from 0 to 19. Level 5 gives 0.25.
    /// </summary>
    public static float GetNormalizedProgress(int level) => (float)level / MaxLevel;

    private static UpgradeLevels Adjust(UpgradeLevels a, UpgradeLevels b, int sign)
    {
        return new(Sum(a.Armor, b.Armor), Sum(a.Brakes, b.Brakes), Sum(a.Engine, b.Engine), Sum(a.Handling, b.Handling));

        // Each sum is clamped by itself, so adding and then subtracting may not lead back: 18 + 5
        // stops at 20, and 20 - 5 is 15.
        int Sum(int level, int change) => Math.Clamp(level + (sign * change), 0, MaxLevel);
    }
}
