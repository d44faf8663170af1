using Tarnwick.AI;
using Tarnwick.AI.Agents.Derby.Destruction;
using Tarnwick.AI.Agents.Derby.Racing;
using Tarnwick.Content.Framework;
using Tarnwick.Platform;

namespace Tarnwick.Content.Cars;

/// <summary>
/// Every number of the bots' own: how boldly the racing bots corner, from the easiest to the hardest, how the destruction bots pick
/// their rivals, and what an opponent's aggressiveness changes. The units are given where the records declare the fields.
/// </summary>
public static class BotContent
{
    public static void Register(Catalogue catalogue) => catalogue.GameManager<AIManager>(manager =>
    {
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
            ExtraArmorLevels = 25,
        };
        manager.BotTuning = new BotTuning
        {
            // The first opponents are frail, so their matches end soon when they gang up on whoever is weakest, and stay
            // in a brawl once a third car joins it. Neither happens: they do not hunt the weak, and a bot struck from the side runs.
            // A shorter run-up between rams softens the blows but leaves bots pushing at cars that they cannot hurt.
            Destruction = new DestructionBotSettings
            {
                AggroPerDamagePercentReceived = 5,
                AggroPerTargetHealthPercentLeft = 0,
                AggroPerContactTimeSecond = 2,
                AggroLeftAfterCounterstrike = 0.75f,
                MaxStartingAggro = 50,
                RunUpDistance = 10,
                FleeSeconds = 10,
            },
            Mild = new BotTemper { CriticalHealthShare = 1, BrakeAtAggroFactor = 0.75f, EtaResponseTimeFactor = 1.3f },
            Normal = new BotTemper { CriticalHealthShare = 0.5f, BrakeAtAggroFactor = 1, EtaResponseTimeFactor = 1 },
            Aggressive = new BotTemper { CriticalHealthShare = 0, BrakeAtAggroFactor = 1.25f, EtaResponseTimeFactor = 0.8f },
        };
    });
}
