namespace Tarnwick.AI;

/// <summary>What an opponent's aggressiveness changes in the way its bot drives.</summary>
public sealed class BotTemper
{
    /// <summary>The share of its maximum health below which a destruction bot runs from a third car that strikes it; 0 never runs.</summary>
    public float CriticalHealthShare;

    /// <summary>Multiplies the racing bot's <c>BrakeAtAggro</c>: above 1 it brakes later in a bend.</summary>
    public float BrakeAtAggroFactor = 1;

    /// <summary>Multiplies the racing bot's <c>EtaResponseTime</c>: below 1 it looks less far ahead.</summary>
    public float EtaResponseTimeFactor = 1;
}
