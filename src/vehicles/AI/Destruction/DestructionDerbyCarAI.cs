using System.Collections.Generic;
using BrontalEngine.Gameplay.GameModes;
using BrontalEngine.Props.Vehicles;
using BrontalEngine.Props.Vehicles.Cars.BaseCar;
using BrontalEngine.Tools.StateMachines;
using Skarvel.Gameplay.Opponents;
using Tarnwick.AI.Agents.Derby.Base;
using Tarnwick.AI.Agents.Derby.Destruction.BehaviourStates;
using Tarnwick.Platform;

namespace Tarnwick.AI.Agents.Derby.Destruction;

/// <summary>
/// Keeps an aggro score for every other car and attacks the one that leads. Cars that avoid contact, weakened cars and
/// attackers draw it; a target that strikes back loses its appeal.
/// </summary>
public class DestructionDerbyCarAI : DerbyCarAI
{
    // Aggro has no unit: it only ranks the rivals of one bot. These weights are the rules of the derby, not tuning.

    /// <summary>Aggro that a blow from a rival other than the target adds, per whole of the bot's own maximum health that it takes.</summary>
    public const float AggroPerDamagePercentReceived = 5;

    /// <summary>Aggro added at every weighing per whole of its maximum health that a rival has lost.</summary>
    public const float AggroPerTargetHealthPercentLeft = 2;

    /// <summary>Aggro added at every weighing per second since a rival last touched a running car.</summary>
    public const float AggroPerContactTimeSecond = 2;

    /// <summary>The share of its aggro that the target keeps each time it strikes back.</summary>
    public const float AggroLeftAfterCounterstrike = 0.75f;

    /// <summary>Each rival starts with aggro drawn evenly between 0 and this.</summary>
    public const float MaxStartingAggro = 50;

    /// <summary>Metres from the target to which a bot backs off after ramming it, for another run.</summary>
    public const float RunUpDistance = 10;

    /// <summary>Seconds that a bot at critical health runs from a third car that struck it.</summary>
    public const float FleeSeconds = 10;

    /// <summary>Seconds.</summary>
    [Authored] public float RelationshipUpdateInterval = 2;

    private readonly Dictionary<Vehicle, Relationship> relationshipsByVehicle = [];
    private float currentTime;

    public Relationship? TargetRelationship { get; private set; }

    protected static IDestructionMatch? Match => GameModeManager.Instance?.GetGameMode<IDestructionMatch>();

    public void SetupRelationships()
    {
        foreach (var car in Match?.SpawnedCars ?? [])
        {
            if (car != Car)
            {
                AddCarRelationship(car, Rng.Between(0, MaxStartingAggro));
            }
        }
    }

    public void UpdateRelationships()
    {
        if (Match is not { } match)
        {
            return;
        }

        for (var i = 0; i < match.SpawnedCars.Count; i++)
        {
            if (match.SpawnedCars[i] != Car)
            {
                UpdateAggro(match.SpawnedCars[i], match);
            }
        }
    }

    public override void SetCarConfigurations(OpponentDifficultyCharacteristics difficulty)
    {
        base.SetCarConfigurations(difficulty);
        Car.Configurator.ApplyCarPreset();
        Car.VehicleDamage.MaxHealth = difficulty.Health;
    }

    public void TestFlee() => StateMachine.ChangeState(Fleeing.Restart(FleeSeconds));

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        StateMachine.ChangeState(GetAttackState());
        UpdateRelationships();
    }

    protected override void OnFrame()
    {
        currentTime += Clock.Delta;
        if (currentTime >= RelationshipUpdateInterval)
        {
            currentTime = 0;
            UpdateRelationships();
        }
    }

    protected override void OnDamagedByVehicle(DamageInformation damage)
    {
        if (damage.Inflicter is not Car attacker)
        {
            return;
        }

        var relationship = RelationshipWith(attacker);
        relationship.Aggro = attacker == TargetRelationship?.Target
            ? relationship.Aggro * AggroLeftAfterCounterstrike
            : relationship.Aggro + (AggroPerDamagePercentReceived * damage.Damage / Car.VehicleDamage.MaxHealth);
        PrioritizeRelationship(relationship);
    }

    protected virtual Relationship AddCarRelationship(Car car, float startingAggro) =>
        relationshipsByVehicle[car] = new Relationship(car) { Aggro = startingAggro };

    protected virtual State<DerbyCarAI> GetAttackState() => new AttackState(this);

    protected virtual void UpdateAggro(Car other, IDestructionMatch match)
    {
        var relationship = RelationshipWith(other);
        relationship.Aggro = other.VehicleDamage is { IsBroken: false } damage
            ? relationship.Aggro + (AggroPerContactTimeSecond * match.GetContactTime(other))
                + (AggroPerTargetHealthPercentLeft * (1 - damage.HealthShare))
            : 0;
        PrioritizeRelationship(relationship);
    }

    private Relationship RelationshipWith(Car car) => relationshipsByVehicle.GetValueOrDefault(car) ?? AddCarRelationship(car, 0);

    private void PrioritizeRelationship(Relationship relationship)
    {
        if (TargetRelationship is null || relationship.Aggro > TargetRelationship.Aggro)
        {
            TargetRelationship = relationship;
            Target = relationship.Target.Transform;
        }
    }

    public sealed class Relationship(Car target)
    {
        public Car Target { get; } = target;

        public float Aggro { get; set; }
    }
}
