namespace Tarnwick.Gameplay.GameModes.Derby.Endless.Multipliers;

/// <summary>A quarter more for every wave after the first.</summary>
public sealed class WaveScoreMultiplier : ScoreMultiplier
{
    private const float multAddPerWave = 0.25f;

    public override string ToString() => "Round bonus";

    public override bool GetPassed() => true;

    public override float GetMultiplier() => (Result.WaveReached - 1) * multAddPerWave;
}
