using Tarnwick.AI;
using Tarnwick.AI.Agents.Derby.Racing;
using Tarnwick.Content.Framework;
using Tarnwick.Platform;

namespace Tarnwick.Content.Cars;

/// <summary>How boldly the racing bots corner, from the easiest to the hardest.</summary>
public static class BotContent
{
    public static void Register(Catalogue catalogue) => catalogue.GameManager<AIManager>(manager =>
        manager.RaceCarAISettingsDatabase = new RaceCarAISettingsDatabase
        {
            MinimumSettings = new RaceCarAISettings { NodeReachDistance = 14, ReduceMotorAtAggro = 900, BrakeAtAggro = 2600 },
            MaximumSettings = new RaceCarAISettings { NodeReachDistance = 14, ReduceMotorAtAggro = 1500, BrakeAtAggro = 3200 },
        });
}
