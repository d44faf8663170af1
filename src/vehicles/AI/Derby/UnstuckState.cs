using BrontalEngine.Tools.StateMachines;
using Tarnwick.Platform;

namespace Tarnwick.AI.Agents.Derby.Base;

/// <summary>Backs off for a few seconds, or until far enough from the target, and then returns to the previous state.</summary>
public sealed class UnstuckState : State<DerbyCarAI>
{
    private const float ReverseTime = 3;

    private bool steerTowardsTarget;
    private float desiredTargetDistance;
    private float currentTime;
    private float startingMotorInput;

    /// <summary>Makes the state ready for a new entry; a bot keeps one, so that backing off allocates nothing.</summary>
    /// <param name="desiredTargetDistance">Metres from the target at which to stop backing off.</param>
    public UnstuckState Restart(bool steerTowardsTarget, float desiredTargetDistance = float.PositiveInfinity)
    {
        (this.steerTowardsTarget, this.desiredTargetDistance, currentTime) = (steerTowardsTarget, desiredTargetDistance, 0);
        return this;
    }

    public override void Enter()
    {
        // The states reset the inputs before they drive, so the car's own input may already be cleared.
        startingMotorInput = Owner.LastDriveMotorInput == 0 ? 1 : Owner.LastDriveMotorInput;
        Owner.Car.BrakeInput = 0;
    }

    public override void Update()
    {
        currentTime += Clock.StepSeconds;
        if (currentTime >= ReverseTime || Owner.DistanceToTarget >= desiredTargetDistance)
        {
            Owner.StateMachine.ChangeToPreviousState();
            return;
        }

        // The angle serves as the steering input as it stands: beyond one degree that is full lock.
        var car = Owner.Car;
        car.ResetInput();
        (car.MotorInput, car.SteerInput) = steerTowardsTarget && Owner.Target.Exists()
            ? (-startingMotorInput, -Owner.AcuteAngleTowardsTarget)
            : (-1, 0);
    }
}
