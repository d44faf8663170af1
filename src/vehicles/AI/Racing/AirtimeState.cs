using BrontalEngine.Tools.StateMachines;
using Tarnwick.AI.Agents.Derby.Base;
using Tarnwick.Platform;

namespace Tarnwick.AI.Agents.Derby.Racing.States;

/// <summary>Holds the wheels straight during a jump, at the throttle it began with, until the car has landed.</summary>
public sealed class AirtimeState : State<DerbyCarAI>
{
    private const float LandingTime = 0.05f;

    private float groundedTime;

    /// <summary>Makes the state ready for a new jump; a bot keeps one, so that jumping allocates nothing.</summary>
    public AirtimeState Restart()
    {
        groundedTime = 0;
        return this;
    }

    public override void Update()
    {
        Owner.Car.SteerInput = 0;
        (Owner as DerbyRacingCarAI)?.UpdateNode();
        groundedTime += Owner.Car.IsGrounded ? Clock.StepSeconds : 0;
        if (groundedTime >= LandingTime)
        {
            Owner.StateMachine.ChangeToPreviousState();
        }
    }
}
