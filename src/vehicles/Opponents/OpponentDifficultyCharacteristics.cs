namespace Skarvel.Gameplay.Opponents;

public enum AggressivenessLevel
{
    Mild,
    Normal,
    Aggressive,
}

/// <summary>How an opponent's car is tuned and driven. The levels are on the upgrade scale.</summary>
public sealed class OpponentDifficultyCharacteristics
{
    public AggressivenessLevel Aggressiveness;
    public int ArmorLevel;
    public int BrakesLevel;
    public int EngineLevel;
    public int HandlingLevel;

    /// <summary>0 to 1; only racing bots read it.</summary>
    public float RacingNormalizedDifficulty;

    /// <summary>Only destruction bots read it.</summary>
    public float Health;
}
