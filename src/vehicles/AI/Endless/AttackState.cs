using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.AI.Agents.Derby.Endless.States;

/// <summary>An attack that swerves to one side while something blocks the way to the target, and for a moment longer.</summary>
public sealed class AttackState(DerbyEndlessCarAI owner) : Destruction.BehaviourStates.AttackState(owner)
{
    private const float ExtendedAvoidDuration = 0.2f;

    /// <summary>0 while no side is chosen.</summary>
    private float avoidSteerInput;

    private float extendedAvoidTime;

    public override void Update()
    {
        base.Update();
        if (Owner.IsObjectInWay(out var hit) && Owner.DistanceToTarget >= Vector3.Distance(Owner.Transform.Position, hit.Point))
        {
            extendedAvoidTime = 0;
            avoidSteerInput = avoidSteerInput == 0 ? Rng.Sign : avoidSteerInput;
        }
        else
        {
            extendedAvoidTime += Clock.StepSeconds;
            avoidSteerInput = extendedAvoidTime < ExtendedAvoidDuration ? avoidSteerInput : 0;
        }

        if (avoidSteerInput != 0)
        {
            Owner.Car.SteerInput = avoidSteerInput;
        }
    }
}
