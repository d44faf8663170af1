using Tarnwick.AI;
using Tarnwick.AI.Agents.Derby.Racing;
using Tarnwick.Content.Framework;
using Tarnwick.Platform;

namespace Tarnwick.Content.Cars;

/// <summary>
/// How boldly the racing bots corner, from the easiest to the hardest. The units are given where the record declares its fields.
/// The rest of the bots' numbers (how destruction bots weigh their rivals, when they run, what aggressiveness changes) are the
/// rules of the derby and live in the bots' code.
/// </summary>
public static class BotContent
{
    public static void Register(Catalogue catalogue) => catalogue.GameManager<AIManager>(manager =>
        manager.RaceCarAISettingsDatabase = new RaceCarAISettingsDatabase
        {
            // The career's opponents all drive like this. They lift early in the bends, which is where the player gets past.
            MinimumSettings = new RaceCarAISettings
            {
                NodeReachDistance = 14,
                NonCareAngle = 0,
                ReduceMotorAtAggro = 100,
                MotorReductionPer100Aggro = 0.2f,
                BrakeAtAggro = 1700,
            },
            MaximumSettings = new RaceCarAISettings { NodeReachDistance = 14, ReduceMotorAtAggro = 1500, BrakeAtAggro = 3200 },
        });
}
