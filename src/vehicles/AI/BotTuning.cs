using Skarvel.Gameplay.Opponents;
using Tarnwick.AI.Agents.Derby.Destruction;

namespace Tarnwick.AI;

/// <summary>The derby bots' own numbers, by aggressiveness where it matters. The scene's <see cref="AIManager"/> holds them.</summary>
public sealed class BotTuning
{
    private static readonly BotTuning Defaults = new();

    public DestructionBotSettings Destruction = new();

    public BotTemper Mild = new() { CriticalHealthShare = 0.8f, BrakeAtAggroFactor = 0.75f, EtaResponseTimeFactor = 1.3f };
    public BotTemper Normal = new() { CriticalHealthShare = 0.5f };
    public BotTemper Aggressive = new() { BrakeAtAggroFactor = 1.25f, EtaResponseTimeFactor = 0.8f };

    /// <summary>The scene's tuning, or the defaults where the scene has no bot manager.</summary>
    public static BotTuning Current => AIManager.Instance?.BotTuning ?? Defaults;

    public BotTemper TemperOf(AggressivenessLevel level) => level switch
    {
        AggressivenessLevel.Mild => Mild,
        AggressivenessLevel.Normal => Normal,
        _ => Aggressive,
    };
}
