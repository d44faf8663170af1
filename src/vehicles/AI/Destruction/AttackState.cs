using BrontalEngine.Props.Vehicles;
using BrontalEngine.Props.Vehicles.Cars.BaseCar;
using Tarnwick.AI.Agents.Derby.Base;

namespace Tarnwick.AI.Agents.Derby.Destruction.BehaviourStates;

/// <summary>Rams the target, backs off for another run, and flees when a third car strikes at critical health.</summary>
public class AttackState : ApproachState
{
    private readonly DestructionDerbyCarAI ddOwner;

    /// <summary>
    /// Listens for hits for as long as the bot lives and acts on them only while attacking, so that coming back to the attack
    /// subscribes nothing.
    /// </summary>
    /// <param name="ddOwner">The bot whose state this is.</param>
    public AttackState(DestructionDerbyCarAI ddOwner)
    {
        this.ddOwner = ddOwner;
        ddOwner.OnTargetHit += OnTargetHit;
        ddOwner.Car.VehicleDamage.OnDamagedByVehicle += OnHitByCar;
    }

    private Car? TargetCar => ddOwner.TargetRelationship?.Target;

    private bool IsAttacking => ddOwner.StateMachine.CurrentState == this;

    private bool IsAtCriticalHealth => ddOwner.Opponent is { } opponent
        && ddOwner.Car.VehicleDamage.HealthShare < BotTuning.Current.TemperOf(opponent.Difficulty.Aggressiveness).CriticalHealthShare;

    private void OnTargetHit(Car? car)
    {
        if (IsAttacking && car is not null && car == TargetCar)
        {
            ddOwner.StateMachine.ChangeState(ddOwner.Unstuck.Restart(steerTowardsTarget: true, DestructionDerbyCarAI.Settings.RunUpDistance));
        }
    }

    private void OnHitByCar(DamageInformation damage)
    {
        if (IsAttacking && damage.Inflicter != TargetCar && IsAtCriticalHealth)
        {
            ddOwner.StateMachine.ChangeState(ddOwner.Fleeing.Restart(DestructionDerbyCarAI.Settings.FleeSeconds));
        }
    }
}
