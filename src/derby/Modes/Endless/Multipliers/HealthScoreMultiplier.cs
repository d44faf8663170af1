namespace Tarnwick.Gameplay.GameModes.Derby.Endless.Multipliers;

/// <summary>Up to half again for the health that the player brings through the wave.</summary>
public sealed class HealthScoreMultiplier : ScoreMultiplier
{
    private const float maxMultiplier = 0.5f;

    public override string ToString() => "Health bonus";

    public override bool GetPassed() => true;

    public override float GetMultiplier() => Result.HealthLeftNormalized * maxMultiplier;
}
