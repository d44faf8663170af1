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
            // The career's opponents all drive like this. They see a bend coming from far off and ease off gently and early, never
            // standing on the brakes in it, so that the field flows round instead of piling into the car in front; in the bends they
            // are slower than a driver who takes them well, which is where the player gets past.
            MinimumSettings = new RaceCarAISettings
            {
                NodeReachDistance = 20,
                EtaResponseTime = 10,
                ReduceMotorAtAggro = 100,
                MotorReductionPer100Aggro = 0.12f,
                BrakeAtAggro = 1400,
            },

            // Later and gentler off the throttle, and on the brakes a little sooner: more speed through a bend, without running wide
            // into the barrier, which costs more than braking does.
            MaximumSettings = new RaceCarAISettings
            {
                NodeReachDistance = 20,
                EtaResponseTime = 13,
                ReduceMotorAtAggro = 300,
                MotorReductionPer100Aggro = 0.08f,
                BrakeAtAggro = 1050,
            },
        });
}
