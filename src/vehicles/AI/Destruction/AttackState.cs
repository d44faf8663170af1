using BrontalEngine.Props.Vehicles;
using BrontalEngine.Props.Vehicles.Cars.BaseCar;
using Tarnwick.AI.Agents.Derby.Base;

namespace Tarnwick.AI.Agents.Derby.Destruction.BehaviourStates;

/// <summary>Rams the target, backs off for another run, and flees when a third car strikes at critical health.</summary>
/// <param name="ddOwner">The bot whose state this is.</param>
public class AttackState(DestructionDerbyCarAI ddOwner) : ApproachState
{
    private Car? TargetCar => ddOwner.TargetRelationship?.Target;

    private bool IsAtCriticalHealth => ddOwner.Opponent is { } opponent
        && ddOwner.Car.VehicleDamage.HealthShare < BotTuning.Current.TemperOf(opponent.Difficulty.Aggressiveness).CriticalHealthShare;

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
            Owner.StateMachine.ChangeState(Owner.Unstuck.Restart(steerTowardsTarget: true, DestructionDerbyCarAI.Settings.RunUpDistance));
        }
    }

    private void OnHitByCar(DamageInformation damage)
    {
        if (damage.Inflicter != TargetCar && IsAtCriticalHealth && Owner.StateMachine.CurrentState is not FleeState)
        {
            Owner.StateMachine.ChangeState(Owner.Fleeing.Restart(DestructionDerbyCarAI.Settings.FleeSeconds));
        }
    }
}
