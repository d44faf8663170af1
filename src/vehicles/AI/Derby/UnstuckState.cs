using System.Numerics;
using BrontalEngine.Tools.StateMachines;
using Tarnwick.Platform;

namespace Tarnwick.AI.Agents.Derby.Base;

/// <summary>Backs off for a few seconds, or until far enough from the target, and then returns to the previous state.</summary>
public sealed class UnstuckState : State<DerbyCarAI>
{
    private const float ReverseTime = 3;

    /// <summary>
    /// Seconds, and metres, of the check that the back-off is getting anywhere: a car whose way back is shut, by a wall or a wreck,
    /// drives the other way for the rest of it rather than standing against what holds it until the back-off ends.
    /// </summary>
    private const float ProgressInterval = 1;
    private const float MinProgress = 0.5f;

    private bool steerTowardsTarget;
    private float desiredTargetDistance;
    private float currentTime;
    private float startingMotorInput;

    /// <summary>1 while backing off the way it began, −1 the other way; it turns over after each check that found no headway.</summary>
    private float direction;
    private float sinceProgressCheck;
    private Vector3 progressCheckPos;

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
        (direction, sinceProgressCheck, progressCheckPos) = (1, 0, Owner.Transform.Position);
    }

    public override void Update()
    {
        currentTime += Clock.StepSeconds;
        if (currentTime >= ReverseTime || Owner.DistanceToTarget >= desiredTargetDistance)
        {
            Owner.StateMachine.ChangeToPreviousState();
            return;
        }

        CheckProgress();

        // The angle serves as the steering input as it stands: beyond one degree that is full lock.
        var car = Owner.Car;
        car.ResetInput();
        (car.MotorInput, car.SteerInput) = steerTowardsTarget && Owner.Target.Exists()
            ? (-startingMotorInput * direction, -Owner.AcuteAngleTowardsTarget)
            : (-direction, 0);
    }

    private void CheckProgress()
    {
        sinceProgressCheck += Clock.StepSeconds;
        if (sinceProgressCheck < ProgressInterval)
        {
            return;
        }

        var position = Owner.Transform.Position;
        if (Vector3.Distance(progressCheckPos, position) < MinProgress)
        {
            direction = -direction;
        }

        (sinceProgressCheck, progressCheckPos) = (0, position);
    }
}
