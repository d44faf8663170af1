/*
 * Runs a last-car-standing match on top of the shared derby flow. Cars are spawned and tracked
 * while the mode wakes, so that they exist when the start links the AI drivers and the countdown
 * holds the cars. Each wreck goes through OnCarBroke, which records its order and calls Finish
 * once the player is out or fewer than two cars remain; Finish then calls UpdateRankings to turn
 * that order into places. Beside this, a timer per car counts up until contact with a running
 * vehicle resets it.
 */
using System.Collections.Generic;
using BrontalEngine.Gui.Hud;
using BrontalEngine.Props.Vehicles;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using BrontalEngine.Props.Vehicles.Cars.BaseCar;
using BrontalEngine.Tools;
using Skarvel.Gameplay.Opponents;
using Tarnwick.AI.Agents.Derby.Destruction;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Gui.Hud;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gameplay.GameModes.Derby.Destruction;

/// <summary>Last car standing. The match ends when the player is out or fewer than two cars are left.</summary>
public class DestructionDerbyGameMode : DerbyGameMode, IDestructionMatch
{
    private const float SpawnGizmoRadius = 0.3f;

    [Authored] public bool AutoSpawnCars = true;

    public Dictionary<Car, CarTrackingInfo> ContactTimers { get; } = [];

    public List<DestructionDerbyCarAI> AiCars { get; } = [];

    /// <summary>In the order of their wrecks; once the match has finished, the same as the rankings.</summary>
    public List<AdvancedCar> BrokenCarsOrdered { get; } = [];

    IReadOnlyList<AdvancedCar> IDestructionMatch.SpawnedCars => SpawnedCars;

    Car? IDestructionMatch.PlayerCar => PlayerCar;

    public override string GetKeyPrefix() => "DERBY_DESTRUCTION";

    /// <summary>
    /// An untracked car gives 0, the same as one that was touched just now.
    /// </summary>
    public float GetContactTime(Car car) => ContactTimers.GetValueOrDefault(car)?.ContactTimer ?? 0;

    public void ResetContactTimer(Car car) => ContactTimers.GetValueOrDefault(car)?.ContactTimer = 0;

    public override void RemoveCar(AdvancedCar car)
    {
        base.RemoveCar(car);
        ContactTimers.Remove(car);
    }

    public void DrawGizmos(IQuadSink sink)
    {
        foreach (var point in SpawnPoints)
        {
            sink.DrawSphere(point.Position, SpawnGizmoRadius, new Color(0, 1, 0, 0.5f));
        }
    }

    protected override void AwakeGameMode()
    {
        base.AwakeGameMode();
        if (AutoSpawnCars)
        {
            // Must follow the base call, which sets Mission and the HUD parts.
            SpawnCars();
        }

        HudDerby?.SetDisplayMode(DerbyHudPart.DisplayMode.Destruction);
    }

    protected override void StartGameMode()
    {
        base.StartGameMode();
        HudManager.Instance.IsHudEnabled = true;
        UpdatePositionInfo();
        AiCars.ForEach(driver => driver.SetupRelationships());

        // The wrecks are listed without allocating in the match.
        BrokenCarsOrdered.EnsureCapacity(SpawnedCars.Count);
    }

    protected override void UpdateGameMode()
    {
        base.UpdateGameMode();
        UpdateContactTimers();
    }

    protected override void StartCountdown()
    {
        // The minimap is hidden here and shown again at the go signal; without a countdown neither
        // step runs.
        base.StartCountdown();
        HudDerby?.Minimap.SceneObject.Active = false;
        HudDerby?.NotificationSmashAll.Color = HudDerby.NotificationSmashAll.Color.WithAlpha(1);
    }

    protected override void ShowCountdownGo()
    {
        base.ShowCountdownGo();
        HudDerby?.FadeSmashAllCars();
        HudDerby?.Minimap.SceneObject.Active = true;
    }

    protected override DerbyCar SpawnAiCar(Opponent opponent, Transform spawnPoint) => Track(base.SpawnAiCar(opponent, spawnPoint));

    protected override DerbyCar SpawnPlayerCar() => Track(base.SpawnPlayerCar());

    protected override void AttachAi(AdvancedCar car) => AiCars.Add(car.SceneObject.Add<DestructionDerbyCarAI>());

    /// <summary>Touching a wreck does not count as taking part.</summary>
    protected override void OnCarContact(DamageInformation damage)
    {
        base.OnCarContact(damage);
        // Needs another body on the vehicle layer and an inflicter that is not broken, so scenery
        // and wrecks leave the timer running.
        if (damage is { Receiver: Car car, Collision.OtherBody: { } other, Inflicter.VehicleDamage.IsBroken: false }
            && other.SceneObject.Layer == VehicleLayer)
        {
            ResetContactTimer(car);
        }
    }

    protected override void OnCarBroke(DamageInformation damage)
    {
        // A car no longer among the remaining ones is ignored, so a repeated report cannot list it
        // twice or end the match again.
        if (damage.Receiver is not AdvancedCar car || !RemainingCars.Contains(car))
        {
            return;
        }

        base.OnCarBroke(damage);
        BrokenCarsOrdered.Add(car);
        UpdatePositionInfo();
        // The first test catches a player's car that lost its rear wheels but is not broken; the
        // second catches a broken player's car when another car's report comes first.
        var isPlayerOut = car == PlayerCar || PlayerCar is { VehicleDamage.IsBroken: true };
        if (isPlayerOut)
        {
            NotePlayerWrecked();
        }

        if (isPlayerOut || RemainingCars.Count < 2)
        {
            Finish();
        }
    }

    /// <summary>The survivors, the last spawned first, and then the wrecks, the last wrecked first.</summary>
    protected override void UpdateRankings()
    {
        // With D and then the player's B wrecked while A and C remain, the list D, B, A, C
        // reverses to C, A, B, D, which puts the player third. It appends, so it relies on Finish
        // running it only once.
        BrokenCarsOrdered.AddRange(RemainingCars);
        BrokenCarsOrdered.Reverse();
        Rankings.AddRange(BrokenCarsOrdered);
    }

    /// <summary>
    /// The number of cars left is also the place the next wreck takes: with four left, that car
    /// comes fourth.
    /// </summary>
    protected void UpdatePositionInfo() => HudDerby?.TextDestructionPosition.Write(RemainingCars.Count);

    private void UpdateContactTimers()
    {
        foreach (var info in ContactTimers.Values)
        {
            info.ContactTimer += Clock.Delta;
        }
    }

    private DerbyCar Track(DerbyCar car)
    {
        // Tracking a car again replaces its entry and restarts its timer at 0.
        ContactTimers[car] = new CarTrackingInfo(car);
        return car;
    }

    public sealed class CarTrackingInfo(Car car)
    {
        public Car Car { get; } = car;

        /// <summary>Seconds since a running vehicle last touched the car.</summary>
        public float ContactTimer { get; set; }
    }
}
