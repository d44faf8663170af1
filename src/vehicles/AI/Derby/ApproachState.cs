using System.Numerics;
using BrontalEngine.Tools.StateMachines;
using Tarnwick.Platform;

namespace Tarnwick.AI.Agents.Derby.Base;

/// <summary>Drives at the target, and backs off when the car has stayed in one place for too long.</summary>
public class ApproachState : State<DerbyCarAI>
{
    private const float MaxStuckTime = 2;
    private const float MinMovementTillStuck = 3;

    /// <summary>Seconds of grace after a return to this state.</summary>
    private const float UnstuckDelay = 4;

    private float currentStuckTime;
    private float currentUnstuckDelay = UnstuckDelay;
    private Vector3 trackingPos;

    public override void Update()
    {
        Owner.Car.ResetInput();
        UpdateStuck();
        Owner.DriveToTarget();
    }

    public override void OnReEnter(State<DerbyCarAI>? previousState) => (currentUnstuckDelay, currentStuckTime) = (0, 0);

    public void OnMightBeStuck() => OnStuck();

    /// <summary>Forgets how long the car has stood, as a new state would.</summary>
    protected void ResetStuck() => (currentStuckTime, currentUnstuckDelay, trackingPos) = (0, UnstuckDelay, default);

    protected virtual void UpdateStuck()
    {
        currentUnstuckDelay += Clock.StepSeconds;
        if (currentUnstuckDelay < UnstuckDelay)
        {
            return;
        }

        var position = Owner.Transform.Position;
        if (Vector3.Distance(trackingPos, position) > MinMovementTillStuck)
        {
            (trackingPos, currentStuckTime) = (position, 0);
            return;
        }

        currentStuckTime += Clock.StepSeconds;
        if (currentStuckTime >= MaxStuckTime)
        {
            currentStuckTime = 0;
            OnStuck();
        }
    }

    protected virtual void OnStuck() => Owner.StateMachine.ChangeState(Owner.Unstuck.Restart(steerTowardsTarget: true));
}
