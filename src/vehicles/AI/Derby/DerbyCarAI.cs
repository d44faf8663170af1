using BrontalEngine.Props.Vehicles;
using BrontalEngine.Props.Vehicles.Cars.BaseCar;
using BrontalEngine.Tools.StateMachines;
using Skarvel.Gameplay.Opponents;
using Tarnwick.AI.Agents.Base;

namespace Tarnwick.AI.Agents.Derby.Base;

public delegate void CarCollisionEventHandler(Car? car);

/// <summary>The base of the derby bots: a driver that plays an opponent through a machine of behaviour states.</summary>
public class DerbyCarAI : CarAI
{
    /// <summary>Null when the bot has taken over the player's car.</summary>
    public Opponent? Opponent;

    /// <summary>Any vehicle was touched, outside the cooldown that follows a damaging hit.</summary>
    public event CarCollisionEventHandler? OnTargetHit;

    public StateMachine<DerbyCarAI> StateMachine { get; private set; } = null!;

    /// <summary>Entered again and again, so made once: see <see cref="UnstuckState.Restart"/>.</summary>
    public UnstuckState Unstuck { get; } = new();

    /// <inheritdoc cref="Unstuck"/>
    public FleeState Fleeing { get; } = new();

    public virtual void SetOpponent(Opponent opponent)
    {
        var (visuals, look) = (Car.VehicleVisuals, opponent.Visual);
        if (look.SkinBody is not null)
        {
            visuals.SetBodySkin(look.SkinBody);
        }

        if (look.SkinWheels is not null)
        {
            visuals.SetWheelSkin(look.SkinWheels);
        }

        if (look.SkinDriver is not null)
        {
            visuals.SetDriverSkin(look.SkinDriver);
        }

        SceneObject.Name = look.Name;
        Opponent = opponent;
    }

    public virtual void SetCarConfigurations(OpponentDifficultyCharacteristics difficulty) => Car.Configurator.SetUpgradeLevels(difficulty);

    protected override void OnWake()
    {
        base.OnWake();
        StateMachine = new StateMachine<DerbyCarAI>(this, new ApproachState());
    }

    protected override void OnFirstFrame()
    {
        Car.VehicleDamage.OnDamagedByVehicle += OnDamagedByVehicle;
        Car.VehicleDamage.OnVehicleContact += OnVehicleContact;
    }

    protected override void OnDestruction()
    {
        Car.VehicleDamage.OnDamagedByVehicle -= OnDamagedByVehicle;
        Car.VehicleDamage.OnVehicleContact -= OnVehicleContact;
    }

    protected override void UpdateAI() => StateMachine.Update();

    protected virtual void OnDamagedByVehicle(DamageInformation damage)
    {
    }

    protected virtual void OnVehicleContact(DamageInformation damage)
    {
        if (damage.Inflicter is { } inflicter)
        {
            OnTargetHit?.Invoke(inflicter as Car);
        }
    }
}
