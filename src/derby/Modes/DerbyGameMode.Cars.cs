/*
 * Puts the bots and the player on the track, follows who is still in the match and pays for
 * damage. SpawnCars places the bots first; each car then passes through AddCar, which lists it and
 * binds its damage events. Those events come back through Hears to OnCarCollision, OnCarContact
 * and OnCarBroke, and a wreck is paid or counted before the car leaves RemainingCars. SpawnedCars
 * keeps wrecked cars until RemoveCar or DestroyCar takes them out.
 */
using System.Collections.Generic;
using System.Linq;
using BrontalEngine.Props.Vehicles;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Components;
using Skarvel.Gameplay.Career;
using Skarvel.Gameplay.Opponents;
using Tarnwick.AI;
using Tarnwick.AI.Agents.Derby.Base;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Management;
using Tarnwick.Platform;

namespace Tarnwick.Gameplay.GameModes.Derby;

// The cars of the match: spawning them, listing them, and what their hits and wrecks pay.
public abstract partial class DerbyGameMode
{
    /// <summary>A hit pays only above this damage.</summary>
    private const float RewardedDamage = 5;

    [Authored] public CollisionFeedbackSettings CollisionFeedbackSettings = null!;
    [Authored] public int RewardCoinsWreckCar = 100;

    /// <summary>The handlers bound to every car, made once.</summary>
    private VehicleDamage.DamagedEventHandler? onCollision, onContact, onBroke;
    private AdvancedCarDamage.WheelBrokenHandler? onWheelBroken;

    /// <summary>
    /// The cars whose events the match hears. A car's handlers stay in its events once added, and unbinding takes the car off this
    /// set alone: taking a handler out of an event copies the event's list, at every wreck.
    /// </summary>
    private readonly HashSet<VehicleDamage> heard = [];

    /// <summary>
    /// Cars whose events hold the handlers already. Entries are not removed on unbinding, so a car
    /// added again is only put back in heard; a second set of handlers would pay each hit twice.
    /// </summary>
    private readonly HashSet<VehicleDamage> subscribed = [];

    public List<AdvancedCar> SpawnedCars { get; } = [];

    /// <summary>The cars that still compete.</summary>
    public List<AdvancedCar> RemainingCars { get; } = [];

    public virtual void AddCar(AdvancedCar car)
    {
        if (SpawnedCars.Contains(car))
        {
            Log.Warning($"Not adding car \"{car.ObjectName}\" because it has already been added.");
            return;
        }

        SpawnedCars.Add(car);
        RemainingCars.Add(car);
        BindCarEvents(car);
    }

    public virtual void RemoveCar(AdvancedCar car)
    {
        if (!SpawnedCars.Remove(car))
        {
            Log.Warning($"Can't remove car \"{car.ObjectName}\" because it has already been removed.");
            return;
        }

        // A wrecked car is still spawned but no longer remaining; the test avoids the warning that
        // a second removal would log.
        if (RemainingCars.Contains(car))
        {
            RemoveCarFromRemaining(car, unbindEvents: false);
        }

        UnbindCarEvents(car);
    }

    public virtual void DestroyCar(AdvancedCar car)
    {
        if (SpawnedCars.Contains(car))
        {
            RemoveCar(car);
        }

        // Runs even for a car that is not in the lists, and before the scene object goes.
        UnregisterCarFromMinimap(car);
        if (car.Get<DerbyCarAI>() is { } driver)
        {
            UnregisterCarFromHealthIndicator(driver);
        }

        car.SceneObject.Destroy();
    }

    public virtual void RemoveCarFromRemaining(AdvancedCar car) => RemoveCarFromRemaining(car, unbindEvents: true);

    /// <summary>A car that is out raises no more events in the match, whatever the flag says.</summary>
    public virtual void RemoveCarFromRemaining(AdvancedCar car, bool unbindEvents)
    {
        if (!RemainingCars.Remove(car))
        {
            Log.Warning($"Unable to remove car \"{car.ObjectName}\" from the remaining cars collection "
                + "because it does not exist in the remaining cars collection.");
            return;
        }

        UnbindCarEvents(car);
    }

    /// <summary>
    /// Tries every opponent; those left when the spawn points run out are skipped, as SpawnAi
    /// returns null.
    /// </summary>
    public void SpawnAiCars() => SpawnAiCars(Mission.Opponents.Length);

    /// <summary>At the next free spawn point; null, and no car, when there is none.</summary>
    public DerbyCarAI? SpawnAi(Opponent opponent) => GetAndClaimFreeSpawnPoint() is { } spawnPoint ? SpawnAi(opponent, spawnPoint) : null;

    public virtual DerbyCarAI? SpawnAi(Opponent opponent, Transform spawnPoint)
    {
        var car = SpawnAiCar(opponent, spawnPoint);
        // The driver comes from AttachAi, which SpawnAiCar calls. A mode that adds none ends in
        // the warning, yet the car stays in the match and is announced.
        var driver = car.Get<DerbyCarAI>();
        if (driver is null)
        {
            Log.Warning(
                "Spawned an AI car that does not have an AI script. "
                + $"Please make sure SpawnAI is overridden in game mode \"{ObjectName}\".");
        }
        else
        {
            driver.SetOpponent(opponent);
            driver.SetCarConfigurations(opponent.Difficulty);
            RegisterCarToHealthIndicator(driver);
        }

        DerbyGameFlowManager.GetInstance()?.OnAiCarCreated(car);
        return driver;
    }

    /// <summary>The bots first; the player takes the spawn point after theirs.</summary>
    protected virtual void SpawnCars()
    {
        var (points, bots) = (SpawnPoints.Length, Mission.Opponents.Length);
        if (points < 2)
        {
            Log.Warning(
                "Not enough spawn points have been configured. "
                + "A minimum of 2 spawn points is required for derby gameplay. Disabling GameMode.");
            Enabled = false;
            return;
        }

        if (points <= bots)
        {
            Log.Warning($"Not enough spawn points are available to spawn {bots} bots and the player (found {points} spawn points, "
                + $"required {bots + 1}). Spawning the player and {points - 1} bots.");
        }

        // Leaves one point for the player. Five points and six opponents give four bots and the
        // player; with three opponents all three spawn and the player gets the fourth point.
        SpawnAiCars(points - 1);
        SpawnPlayer(spawnCar: true);
    }

    protected virtual DerbyCar SpawnAiCar(Opponent opponent, Transform spawnPoint)
    {
        // An opponent whose pool gave no prefab drives the player's car model.
        var car = GarageManager.Instance.SpawnCar(opponent.Visual.CarPrefab ?? SkarvelCarUpgradeSystem.GetPlayerCarPrefab(), spawnPoint);
        AddCar(car);
        RegisterCarToMinimap(car);
        AttachAi(car);
        return car;
    }

    /// <summary>Each mode adds its own kind of driver.</summary>
    protected virtual void AttachAi(AdvancedCar car)
    {
    }

    protected override DerbyCar SpawnPlayerCar()
    {
        var car = base.SpawnPlayerCar();
        car.SceneObject.Name = "Player";

        // The garage's spawn has put the boosts on already.
        if (!DrivesGarageCar)
        {
            GarageManager.Instance.ApplyBoosts(car);
        }

        AddCar(car);
        HudCar?.NitroRoot.Active = car.HasNitro;
        HudDerby?.Minimap.PlayerCar = car;
        return car;
    }

    protected virtual void BindCarEvents(AdvancedCar? car)
    {
        if (car?.VehicleDamage is not { } damage)
        {
            return;
        }

        // Comes before the subscription test so that a car bound again is heard again.
        heard.Add(damage);
        if (!subscribed.Add(damage))
        {
            return;
        }

        // One delegate serves all cars, so the receiver in the hit decides whether that car still
        // counts.
        damage.OnDamagedByVehicle += onCollision ??= hit =>
        {
            if (Hears(hit.Receiver))
            {
                OnCarCollision(hit);
            }
        };
        damage.OnVehicleContact += onContact ??= hit =>
        {
            if (Hears(hit.Receiver))
            {
                OnCarContact(hit);
            }
        };
        damage.OnBroken += onBroke ??= hit =>
        {
            if (Hears(hit.Receiver))
            {
                OnCarBroke(hit);
            }
        };
        // PlayerCar has to be set before AddCar for this to match; only the player's broken wheels
        // are followed.
        if (car == PlayerCar)
        {
            damage.OnWheelBroken += onWheelBroken ??= (wheel, owner) =>
            {
                if (Hears(owner))
                {
                    OnPlayerWheelBroken(wheel, owner);
                }
            };
        }
    }

    protected virtual void UnbindCarEvents(AdvancedCar? car)
    {
        if (car?.VehicleDamage is { } damage)
        {
            heard.Remove(damage);
        }
    }

    /// <summary>
    /// Goes by the damage component, so a hit on an unbound car is dropped although its handlers
    /// remain.
    /// </summary>
    private bool Hears(Vehicle car) => car.VehicleDamage is { } damage && heard.Contains(damage);

    /// <summary>The blow that wrecks a car pays the wreck reward alone.</summary>
    protected virtual void OnCarCollision(DamageInformation damage)
    {
        // Damage of exactly 5 pays nothing, 12.4 pays 12 coins, and a hit without a section pays
        // nothing. The coins are added even when there is no HUD.
        if (IsByPlayer(damage)
            && damage is { Damage: > RewardedDamage, Receiver.VehicleDamage.IsBroken: false, BoxColliderSection: { } section })
        {
            var coins = Maths.Round(damage.Damage);
            HudDerby?.CollisionFeedbackDisplay.EnqueueMessage(
                CollisionFeedbackSettings.GetScreenName(section), coins, isWreckedMessage: false);
            Rewards.CrashMoney += coins;
        }
    }

    protected virtual void OnCarContact(DamageInformation damage)
    {
    }

    /// <summary>Every match counts its wrecks in the career's statistics, whoever made the mission.</summary>
    protected virtual void OnCarBroke(DamageInformation damage)
    {
        // A wreck of the player's car that the player did not inflict, even one with no inflicter,
        // counts as wrecked by an opponent.
        if (IsByPlayer(damage))
        {
            SkarvelStats.OnWreckOpponent();
            AddCarWreckedReward(damage);
        }
        else if (damage.Receiver == PlayerCar)
        {
            SkarvelStats.OnWreckedByOpponent();
        }

        if (damage.Receiver is AdvancedCar car)
        {
            // Comes after the reward; it also unbinds the car, so later hits on the wreck are
            // ignored.
            RemoveCarFromRemaining(car);
        }
    }

    protected void AddCarWreckedReward(DamageInformation damage)
    {
        Rewards.CrashMoney += RewardCoinsWreckCar;
        // The coins are paid even without a driver; only the message needs the opponent's name.
        if (damage.Receiver.Get<DerbyCarAI>()?.Opponent is { } opponent)
        {
            HudDerby?.CollisionFeedbackDisplay.EnqueueMessage(opponent.Visual.Name, RewardCoinsWreckCar, isWreckedMessage: true);
        }
    }

    /// <summary>
    /// The null test keeps a blow with no inflicter from matching a PlayerCar that is still null.
    /// </summary>
    protected bool IsByPlayer(DamageInformation damage) => damage.Inflicter is not null && damage.Inflicter == PlayerCar;

    private void SpawnAiCars(int limit)
    {
        if (!AIManager.Instance.Exists())
        {
            Log.Info("AIManager not found. Unable to spawn bots.");
        }

        // Take accepts a limit above the number of opponents. List order decides who is left out
        // when points are short.
        foreach (var opponent in Mission.Opponents.Take(limit))
        {
            SpawnAi(opponent);
        }
    }
}
