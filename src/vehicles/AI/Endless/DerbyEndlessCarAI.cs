/*
 * Narrows the destruction bot's aggro to the player's car. Other rivals start at 0, and only the
 * player's blows and weighings reach the base class. Its choice of target lies behind those two
 * calls, so no other car becomes the target.
 */
using BrontalEngine.Props.Vehicles;
using BrontalEngine.Props.Vehicles.Cars.BaseCar;
using BrontalEngine.Tools.StateMachines;
using Tarnwick.AI.Agents.Derby.Base;
using Tarnwick.AI.Agents.Derby.Destruction;
using Tarnwick.AI.Agents.Derby.Endless.States;

namespace Tarnwick.AI.Agents.Derby.Endless;

/// <summary>A destruction bot that hunts only the player and swerves round obstacles.</summary>
public sealed class DerbyEndlessCarAI : DestructionDerbyCarAI
{
    protected override void OnWake()
    {
        base.OnWake();
        useAvoidanceCapsule = false;
    }

    protected override void OnDamagedByVehicle(DamageInformation damage)
    {
        if (damage.Inflicter == Match?.PlayerCar)
        {
            base.OnDamagedByVehicle(damage);
        }
    }

    protected override Relationship AddCarRelationship(Car car, float startingAggro) =>
        base.AddCarRelationship(car, car == Match?.PlayerCar ? startingAggro : 0);

    /// <summary>
    /// This is the AttackState of Endless.States, which adds the swerve; the base returns the one
    /// in Destruction.BehaviourStates.
    /// </summary>
    protected override State<DerbyCarAI> GetAttackState() => new AttackState(this);

    protected override void UpdateAggro(Car other, IDestructionMatch match)
    {
        if (other == match.PlayerCar)
        {
            base.UpdateAggro(other, match);
        }
    }
}
