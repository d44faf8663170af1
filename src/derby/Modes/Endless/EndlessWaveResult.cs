namespace Tarnwick.Gameplay.GameModes.Derby.Endless;

/// <summary>The figures of one wave of an endless match, from which its bonuses are worked out.</summary>
/// <param name="HealthLeftNormalized">The player's health at the end, 0..1.</param>
/// <param name="Score">Points scored in the wave, before any bonus.</param>
/// <param name="ElapsedTime">Seconds from the end of the wave's cutscene.</param>
/// <param name="HighestSmashDamage">The hardest single hit by the player.</param>
public record struct EndlessWaveResult(
    float HealthLeftNormalized, int WaveReached, int Score, float ElapsedTime, float HighestSmashDamage);
