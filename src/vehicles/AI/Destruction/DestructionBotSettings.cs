namespace Tarnwick.AI.Agents.Derby.Destruction;

/// <summary>
/// How destruction bots weigh their rivals, how far they back off between rams and how long they run. Aggro has no unit: it only
/// ranks the rivals of one bot, and the bot attacks the rival that leads.
/// </summary>
public sealed class DestructionBotSettings
{
    /// <summary>Aggro that a blow from a rival other than the target adds, per whole of the bot's own maximum health that it takes.</summary>
    public float AggroPerDamagePercentReceived = 5;

    /// <summary>Aggro added at every weighing per whole of its maximum health that a rival has lost.</summary>
    public float AggroPerTargetHealthPercentLeft = 2;

    /// <summary>Aggro added at every weighing per second since a rival last touched a running car.</summary>
    public float AggroPerContactTimeSecond = 2;

    /// <summary>The share of its aggro that the target keeps each time it strikes back.</summary>
    public float AggroLeftAfterCounterstrike = 0.75f;

    /// <summary>Each rival starts with aggro drawn evenly between 0 and this.</summary>
    public float MaxStartingAggro = 50;

    /// <summary>Metres from the target to which a bot backs off after ramming it, for another run.</summary>
    public float RunUpDistance = 10;

    /// <summary>Seconds that a bot at critical health runs from a third car that struck it.</summary>
    public float FleeSeconds = 10;
}
