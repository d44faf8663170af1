using Tarnwick.Platform;

namespace Tarnwick.Gameplay.GameModes.Derby.Endless.Multipliers;

/// <summary>Up to 30 per cent more for the player's hardest hit of the wave.</summary>
public sealed class BestSmashScoreMultiplier : ScoreMultiplier
{
    private const float maxMultiplier = 0.3f;

    /// <summary>Damage of a hit that earns the whole bonus.</summary>
    private const float maxSmashDamage = 15;

    public override string ToString() => "Best smash bonus";

    public override bool GetPassed() => Result.HighestSmashDamage > 0;

    public override float GetMultiplier() => Maths.Clamp01(Result.HighestSmashDamage / maxSmashDamage) * maxMultiplier;
}
