using Tarnwick.Platform;

namespace Tarnwick.Gameplay.GameModes.Derby.Endless.Multipliers;

/// <summary>Up to double for a quick wave, nothing from two minutes on.</summary>
public sealed class TimeScoreMultiplier : ScoreMultiplier
{
    private const float maxMultiplier = 1;

    /// <summary>Seconds.</summary>
    private const float maxTime = 120;

    public override string ToString() => "Time bonus";

    public override bool GetPassed() => Result.ElapsedTime < maxTime;

    public override float GetMultiplier() => Maths.Clamp01((maxTime - Result.ElapsedTime) / maxTime) * maxMultiplier;
}
