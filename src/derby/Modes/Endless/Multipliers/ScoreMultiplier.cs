using System.Collections.Generic;

namespace Tarnwick.Gameplay.GameModes.Derby.Endless.Multipliers;

/// <summary>A bonus on a wave's score: it passes or fails on the wave's figures, and adds its value to the multiplier if it passes.</summary>
public abstract class ScoreMultiplier
{
    /// <summary>A copy, given before the bonus is judged.</summary>
    public EndlessWaveResult Result { get; set; }

    public bool Passed => GetPassed();

    /// <summary>1 and the values of the bonuses that passed.</summary>
    public static float GetCombinedMultiplier(IEnumerable<ScoreMultiplier> multipliers)
    {
        var combined = 1f;
        foreach (var multiplier in multipliers)
        {
            combined += multiplier.Passed ? multiplier.GetMultiplier() : 0;
        }

        return combined;
    }

    /// <summary>Its name on the wave's result.</summary>
    public abstract override string ToString();

    public abstract bool GetPassed();

    public abstract float GetMultiplier();
}
