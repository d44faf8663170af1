using BrontalEngine.Tools.StateMachines;
using Tarnwick.Platform;

namespace Tarnwick.AI.Agents.Derby.Base;

/// <summary>Runs straight on for a while, swerving round what lies ahead, and then goes back to the state it fled from.</summary>
public sealed class FleeState : ApproachState
{
    private const float Throttle = 0.5f;

    private float fleeTime;
    private bool isAvoidingHit;
    private float currentTime;
    private State<DerbyCarAI>? originState;

    /// <summary>Makes the state ready for a new flight of so many seconds; a bot keeps one, so that fleeing allocates nothing.</summary>
    public FleeState Restart(float fleeTime)
    {
        // Fleeing anew while fleeing still ends in what was fled from.
        var isFleeing = Owner is not null && Owner.StateMachine.CurrentState == this;
        (this.fleeTime, isAvoidingHit, currentTime, originState) = (fleeTime, false, 0, isFleeing ? originState : null);
        ResetStuck();
        return this;
    }

    public override void Enter() => originState ??= Owner.StateMachine.PreviousState;

    /// <summary>
    /// Backing off cleared the steering, so the swerve in hand is gone: the next obstacle draws a side afresh, rather than the bot
    /// running straight on at what it had been swerving round.
    /// </summary>
    public override void OnReEnter(State<DerbyCarAI>? previousState)
    {
        base.OnReEnter(previousState);
        isAvoidingHit = false;
    }

    public override void Update()
    {
        currentTime += Clock.StepSeconds;
        if (currentTime >= fleeTime)
        {
            Owner.StateMachine.ChangeState(originState!);
            return;
        }

        Owner.Car.BrakeInput = 0;
        Flee();
        UpdateStuck();
    }

    protected override void OnStuck() => Owner.StateMachine.ChangeState(Owner.Unstuck.Restart(steerTowardsTarget: false));

    private void Flee()
    {
        Owner.Car.MotorInput = Throttle;
        if (!Owner.IsObjectInWay())
        {
            (isAvoidingHit, Owner.Car.SteerInput) = (false, 0);
        }
        else if (!isAvoidingHit)
        {
            (isAvoidingHit, Owner.Car.SteerInput) = (true, Rng.Sign);
        }
    }
}
