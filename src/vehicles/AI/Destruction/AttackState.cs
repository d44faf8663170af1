using BrontalEngine.Props.Vehicles;
using BrontalEngine.Props.Vehicles.Cars.BaseCar;
using Skarvel.Gameplay.Opponents;
using Tarnwick.AI.Agents.Derby.Base;

namespace Tarnwick.AI.Agents.Derby.Destruction.BehaviourStates;

/// <summary>Rams the target, backs off for another run, and flees when a third car strikes at critical health.</summary>
public class AttackState : ApproachState
{
    // Shares of the bot's maximum health; an aggressive bot never runs.
    private const float MildCriticalHealthShare = 0.8f;
    private const float NormalCriticalHealthShare = 0.5f;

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
        && IsCriticalHealth(opponent.Difficulty.Aggressiveness, ddOwner.Car.VehicleDamage.HealthShare);

    /// <summary>Whether a bot of this aggressiveness, at this share of its maximum health, runs from a third car that strikes it.</summary>
    public static bool IsCriticalHealth(AggressivenessLevel aggressiveness, float healthShare) => aggressiveness switch
    {
        AggressivenessLevel.Mild => healthShare < MildCriticalHealthShare,
        AggressivenessLevel.Normal => healthShare < NormalCriticalHealthShare,
        _ => false,
    };

    private void OnTargetHit(Car? car)
    {
        if (IsAttacking && car is not null && car == TargetCar)
        {
            ddOwner.StateMachine.ChangeState(ddOwner.Unstuck.Restart(steerTowardsTarget: true, DestructionDerbyCarAI.RunUpDistance));
        }
    }

    private void OnHitByCar(DamageInformation damage)
    {
        if (IsAttacking && damage.Inflicter != TargetCar && IsAtCriticalHealth)
        {
            ddOwner.StateMachine.ChangeState(ddOwner.Fleeing.Restart(DestructionDerbyCarAI.FleeSeconds));
        }
    }
}
