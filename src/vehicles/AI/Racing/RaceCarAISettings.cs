using Tarnwick.Platform;

namespace Tarnwick.AI.Agents.Derby.Racing;

/// <summary>How boldly a racing bot takes corners. Its assessment of a corner is in degrees × km/h.</summary>
public sealed class RaceCarAISettings
{
    /// <summary>Metres: a node closer than this is passed.</summary>
    public float NodeReachDistance = 10;

    /// <summary>Seconds: a node further away in time does not count.</summary>
    public float EtaResponseTime = 7;

    /// <summary>Degrees × km/h: the assessment from which the bot lifts off.</summary>
    public float ReduceMotorAtAggro = 600;

    /// <summary>The share of full throttle taken off per 100 degrees × km/h of assessment above <see cref="ReduceMotorAtAggro"/>.</summary>
    public float MotorReductionPer100Aggro = 0.05f;

    /// <summary>Degrees × km/h: the assessment above which the bot brakes.</summary>
    public float BrakeAtAggro = 1400;

    /// <summary>Degrees: narrower turns are discounted.</summary>
    public float NonCareAngle = 15;

    /// <summary>Degrees × km/h taken off the assessment per degree that a turn is narrower than <see cref="NonCareAngle"/>.</summary>
    public float AggroReductionPerNonCareDegree = 30;

    public static RaceCarAISettings Lerp(RaceCarAISettings from, RaceCarAISettings to, float t) => new()
    {
        NodeReachDistance = Maths.Mix(from.NodeReachDistance, to.NodeReachDistance, t),
        EtaResponseTime = Maths.Mix(from.EtaResponseTime, to.EtaResponseTime, t),
        ReduceMotorAtAggro = Maths.Mix(from.ReduceMotorAtAggro, to.ReduceMotorAtAggro, t),
        MotorReductionPer100Aggro = Maths.Mix(from.MotorReductionPer100Aggro, to.MotorReductionPer100Aggro, t),
        BrakeAtAggro = Maths.Mix(from.BrakeAtAggro, to.BrakeAtAggro, t),
        NonCareAngle = Maths.Mix(from.NonCareAngle, to.NonCareAngle, t),
        AggroReductionPerNonCareDegree = Maths.Mix(from.AggroReductionPerNonCareDegree, to.AggroReductionPerNonCareDegree, t),
    };
}
