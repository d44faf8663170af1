namespace Skarvel.Gameplay.GameModes;

/// <summary>What a match description sets of the endless mode.</summary>
public sealed class EndlessGameModeData
{
    public float DifficultyIncreasePerWave = 0.05f;

    /// <summary>The share of the full health that comes back after a wave.</summary>
    public float PlayerHealthRestore = 0.25f;
}
