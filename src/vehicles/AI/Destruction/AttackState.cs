using BrontalEngine.Props.Vehicles;
using BrontalEngine.Props.Vehicles.Cars.BaseCar;
using Skarvel.Gameplay.Opponents;
using Tarnwick.AI.Agents.Derby.Base;

namespace Tarnwick.AI.Agents.Derby.Destruction.BehaviourStates;

/// <summary>Rams the target, backs off for another run, and flees when a third car strikes at critical health.</summary>
public class AttackState : ApproachState
{
    private const float RunUpDistance = 10;

    private Car? TargetCar => ((DestructionDerbyCarAI)Owner).TargetRelationship?.Target;

    private bool IsAtCriticalHealth => Owner.Car.VehicleDamage.HealthShare < Owner.Opponent?.Difficulty.Aggressiveness switch
    {
        AggressivenessLevel.Mild => 0.8f,
        AggressivenessLevel.Normal => 0.5f,
        _ => 0,
    };

    public override void Enter()
    {
        Owner.OnTargetHit += OnTargetHit;
        Owner.Car.VehicleDamage.OnDamagedByVehicle += OnHitByCar;
    }

    public override void Exit()
    {
        Owner.OnTargetHit -= OnTargetHit;
        Owner.Car.VehicleDamage.OnDamagedByVehicle -= OnHitByCar;
    }

    private void OnTargetHit(Car? car)
    {
        if (car is not null && car == TargetCar)
        {
            Owner.StateMachine.ChangeState(Owner.Unstuck.Restart(steerTowardsTarget: true, RunUpDistance));
        }
    }

    private void OnHitByCar(DamageInformation damage)
    {
        if (damage.Inflicter != TargetCar && IsAtCriticalHealth && Owner.StateMachine.CurrentState is not FleeState)
        {
            Owner.StateMachine.ChangeState(Owner.Fleeing.Restart(DestructionDerbyCarAI.FleeTime));
        }
    }
}
