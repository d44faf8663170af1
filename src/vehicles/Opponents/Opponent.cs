namespace Skarvel.Gameplay.Opponents;

/// <summary>One opponent of a match: how it looks and how hard it is.</summary>
public sealed class Opponent
{
    public OpponentVisualCharacteristics Visual = new();
    public OpponentDifficultyCharacteristics Difficulty = new();
}
