using Tarnwick.AI.Agents.Derby.Base;
using Tarnwick.Platform;

namespace Tarnwick.AI.Agents.Derby.Racing.States;

/// <summary>Drives from node to node. <paramref name="antiStuckDelay"/> is the time before the stuck check first runs.</summary>
public sealed class PathFollowingState(float antiStuckDelay = 0) : ApproachState
{
    private const float LongestBump = 0.75f;

    private float currentAntiStuckDelay;
    private float airTime;

    public override void Update()
    {
        if (Owner is not DerbyRacingCarAI { HasPath: true } racer)
        {
            return;
        }

        racer.UpdateNode();
        base.Update();

        // The machine remembers one previous state: after two changes in one step nothing would lead back here.
        if (racer.StateMachine.CurrentState == this)
        {
            UpdateAirTime();
        }
    }

    protected override void UpdateStuck()
    {
        currentAntiStuckDelay += Clock.StepSeconds;
        if (currentAntiStuckDelay >= antiStuckDelay)
        {
            base.UpdateStuck();
        }
    }

    private void UpdateAirTime()
    {
        airTime = Owner.Car.IsGrounded ? 0 : airTime + Clock.StepSeconds;
        if (airTime > LongestBump)
        {
            Owner.StateMachine.ChangeState(((DerbyRacingCarAI)Owner).Airtime.Restart());
        }
    }
}
