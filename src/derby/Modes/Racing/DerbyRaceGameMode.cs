/*
 * Runs a race in which a car advances by entering the checkpoints in order, and the last one
 * completes a lap. AwakeGameMode spawns the cars, gives each a CarRaceInfo and subscribes to the
 * checkpoints; after that OnCarEnteredCheckpoint leads through OnLapCompleted to OnCarFinished,
 * which ranks the car. The physics step separately keeps lap times and the running order, which
 * feeds the HUD and not the rankings. The player's finish or wreck calls Finish.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using BrontalEngine.Camera;
using BrontalEngine.Gui.Hud;
using BrontalEngine.Props.Vehicles;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Tarnwick.AI.Agents.Derby.Base;
using Tarnwick.AI.Agents.Derby.Racing;
using Tarnwick.AI.Pathing;
using Tarnwick.Gui.Hud;
using Tarnwick.Platform;

namespace Tarnwick.Gameplay.GameModes.Derby.Racing;

/// <summary>Laps through a ring of checkpoints. The order of finishing is the ranking, and a wrecked car is out.</summary>
public class DerbyRaceGameMode : DerbyGameMode
{
    private const float PositionUpdateInterval = 0.5f;

    [Authored] public Path Path = null!;

    /// <summary>The checkpoints lie under it in order; the last is the finish line.</summary>
    [Authored] public Transform CheckpointsRoot = null!;

    /// <summary>
    /// Seconds that a wrecked bot lies where it stopped before it is towed away, once the camera no longer sees it; after
    /// <see cref="LongestWreckSeconds"/> it goes even in sight. A wreck left on the road would catch the field lap after lap.
    /// </summary>
    [Authored] public float WreckClearDelay = 3;

    [Authored] public float LongestWreckSeconds = 12;

    /// <summary>
    /// Holds the same objects as raceInfos, so sorting that list leaves these lookups valid.
    /// </summary>
    private readonly Dictionary<AdvancedCar, CarRaceInfo> raceInfosByCar = [];

    /// <summary>The leader first, as of the last update.</summary>
    private readonly List<CarRaceInfo> raceInfos = [];
    /// <summary>
    /// In the order of wrecking, the player's car included.
    /// </summary>
    private readonly List<AdvancedCar> brokenCars = [];

    /// <summary>Wrecked bots still on the road, with the game time of their wreck.</summary>
    private readonly List<(AdvancedCar Car, float Since)> wrecksOnRoad = [];
    private List<Checkpoint> checkpoints = [];

    /// <summary>Metres to each checkpoint from the one before.</summary>
    private float[] checkpointDistances = [];
    /// <summary>
    /// Seconds gathered since the running order was last worked out, not the length of the
    /// interval.
    /// </summary>
    private float currentPositionUpdateInterval;
    /// <summary>
    /// True from the player's last checkpoint but one until the lap is completed.
    /// </summary>
    private bool showingPlayerLapTime;

    /// <summary>
    /// At least 1, because a lap is counted before it is compared with this: a total of 0 would
    /// never be matched.
    /// </summary>
    private int TotalLaps => Math.Max(Mission.Laps, 1);

    public override string GetKeyPrefix() => "DERBY_RACE";

    public CarRaceInfo? GetRaceInfo(AdvancedCar? car) => car is null ? null : raceInfosByCar.GetValueOrDefault(car);

    /// <summary>The player's car drives on by itself.</summary>
    public override void Finish()
    {
        if (HasFinished)
        {
            return;
        }

        base.Finish();
        if (PlayerCar.Exists())
        {
            AttachAi(PlayerCar);
        }
    }

    /// <summary>At the checkpoint that the car passed last.</summary>
    public override void RespawnCar(AdvancedCar car)
    {
        if (GetRaceInfo(car) is not { } info)
        {
            Log.Warning($"Can't respawn car \"{car.ObjectName}\" because no race info for said car could be found.");
            return;
        }

        RespawnCar(car, CheckpointBefore(info.Checkpoint));
    }

    /// <summary>
    /// Only the checkpoint that the car is due to pass counts. Skipped gates have no effect, and
    /// neither do repeated events from a car's other colliders, since the first has already moved
    /// the index on.
    /// </summary>
    public void OnCarEnteredCheckpoint(AdvancedCar car, Checkpoint checkpoint)
    {
        if (GetRaceInfo(car) is not { } info || checkpoints[info.Checkpoint] != checkpoint)
        {
            return;
        }

        // With four checkpoints this is index 2: the running time appears there and stays until
        // index 3, the finish line, wraps the index to 0.
        if (car == PlayerCar && !showingPlayerLapTime && info.Checkpoint == checkpoints.Count - 2)
        {
            showingPlayerLapTime = true;
            HudDerby?.FadeInLapTime(info.CurrentLapTime);
        }

        info.Checkpoint = (info.Checkpoint + 1) % checkpoints.Count;
        if (info.Checkpoint == 0)
        {
            OnLapCompleted(car);
        }
    }

    public void DeveloperForcePlayerFinish() => OnCarFinished(PlayerCar!);

    protected override void AwakeGameMode()
    {
        base.AwakeGameMode();
        SpawnCars();
        HudDerby?.SetDisplayMode(DerbyHudPart.DisplayMode.Race);
        HudDerby?.Lap = 1;
        HudDerby?.TotalLaps = TotalLaps;
        // Needs the spawned cars, so it follows SpawnCars. Each new info goes into the dictionary
        // and the list at once.
        raceInfos.AddRange(SpawnedCars.Select(car => raceInfosByCar[car] = new CarRaceInfo(car)));
        ConfigureCheckpoints();
    }

    protected override void StartGameMode()
    {
        base.StartGameMode();
        HudManager.Instance.IsHudEnabled = true;
        // Starts with a full interval so that the call below works out the order at once instead
        // of returning early.
        currentPositionUpdateInterval = PositionUpdateInterval;
        UpdateCheckpointProgress();
    }

    protected override void OnPhysicsStep()
    {
        UpdateLapTimes();
        UpdateCheckpointProgress();
        if (showingPlayerLapTime)
        {
            HudDerby?.SetLapTime(raceInfosByCar[PlayerCar!].CurrentLapTime);
        }
    }

    protected override void OnCountdownFinished()
    {
        base.OnCountdownFinished();
        // The physics step also adds time during the countdown, which must not count towards the
        // first lap.
        raceInfos.ForEach(info => info.CurrentLapTime = 0);
    }

    protected override void AttachAi(AdvancedCar car) => car.SceneObject.Add<DerbyRacingCarAI>().Path = Path;

    protected override void UpdateGameMode()
    {
        base.UpdateGameMode();
        TowAwayWrecks();
    }

    /// <summary>The rankings are built as the cars finish.</summary>
    protected override void UpdateRankings()
    {
    }

    protected override void OnCarBroke(DamageInformation damage)
    {
        // A car that has finished is no longer in RemainingCars, so a later wreck cannot change
        // its place.
        if (damage.Receiver is not AdvancedCar car || !RemainingCars.Contains(car))
        {
            return;
        }

        base.OnCarBroke(damage);
        brokenCars.Add(car);
        if (car != PlayerCar)
        {
            wrecksOnRoad.Add((car, Clock.Time));
        }

        if (car == PlayerCar)
        {
            NotePlayerWrecked();
            // Those already ranked stay ahead, then come the cars still racing, then the wrecks
            // from latest to earliest. If A has finished, B is racing and C broke before the
            // player, the result is A, B, player, C.
            Rankings.AddRange([.. RemainingCars, .. Enumerable.Reverse(brokenCars)]);
            // Later finishes and wrecks of the bots now fail their guards, so no car is ranked
            // twice.
            RemainingCars.Clear();
            Finish();
        }
    }

    /// <summary>Takes wrecked bots off the road where nobody sees them go; a wreck keeps its place in the rankings.</summary>
    private void TowAwayWrecks()
    {
        // Runs backwards because entries are removed on the way.
        for (var i = wrecksOnRoad.Count - 1; i >= 0; i--)
        {
            var (car, since) = wrecksOnRoad[i];
            var age = Clock.Time - since;
            // With the default times, a wreck 5 seconds old stays while in sight and goes when out
            // of it; at 12 seconds it goes either way. A car that no longer exists is just dropped
            // from the list.
            if (car.Exists() && (age < WreckClearDelay || (age < LongestWreckSeconds && IsInSight(car.Transform.Position))))
            {
                continue;
            }

            wrecksOnRoad.RemoveAt(i);
            if (car.Exists())
            {
                UnregisterCarFromMinimap(car);
                if (car.Get<DerbyCarAI>() is { } driver)
                {
                    UnregisterCarFromHealthIndicator(driver);
                }

                // Switched off rather than destroyed, because raceInfos keeps the car and its
                // position is still read.
                car.SceneObject.Active = false;
            }
        }
    }

    /// <summary>
    /// Allows a margin of a tenth of the view beyond each edge. Without a camera the point counts
    /// as seen, so the wreck waits for the longer limit.
    /// </summary>
    private static bool IsInSight(Vector3 point) =>
        CameraManager.Instance?.CameraInterface?.Camera is not { } camera
        || camera.WorldToViewport(point) is { Z: > 0 } seen && seen.X is > -0.1f and < 1.1f && seen.Y is > -0.1f and < 1.1f;

    /// <summary>
    /// Wraps round the ring: of four checkpoints, the one before index 0 is index 3, the finish
    /// line.
    /// </summary>
    private Transform CheckpointBefore(int index) => checkpoints[(index + checkpoints.Count - 1) % checkpoints.Count].Transform;

    private void ConfigureCheckpoints()
    {
        // Must be filled before the distances, which look up each previous checkpoint in it.
        checkpoints = CheckpointsRoot.AllInChildren<Checkpoint>();
        checkpointDistances =
        [
            .. checkpoints.Select((checkpoint, i) => Vector3.Distance(CheckpointBefore(i).Position, checkpoint.Transform.Position)),
        ];
        checkpoints.ForEach(checkpoint => checkpoint.OnCarEntered += OnCarEnteredCheckpoint);
    }

    private void UpdateLapTimes() => raceInfos.ForEach(static info => info.CurrentLapTime += Clock.StepSeconds);

    private void UpdateCheckpointProgress()
    {
        currentPositionUpdateInterval += Clock.StepSeconds;
        if (currentPositionUpdateInterval < PositionUpdateInterval)
        {
            return;
        }

        currentPositionUpdateInterval = 0;
        foreach (var info in raceInfos)
        {
            var distance = Vector3.Distance(info.Car.Transform.Position, checkpoints[info.Checkpoint].Transform.Position);
            info.CheckpointProgressCurrent = 1 - (distance / checkpointDistances[info.Checkpoint]);
            // With four checkpoints, one lap done, index 2 next and 30 of 120 metres left, this is
            // 4 + 2 + 0.75 = 6.75. The share is negative while the car is farther away than the
            // gap between the gates.
            info.CheckpointProgress = (info.Lap * checkpoints.Count) + info.Checkpoint + info.CheckpointProgressCurrent;
        }

        raceInfos.Sort(static (a, b) => a.CompareTo(b));
        if (GetRaceInfo(PlayerCar) is { } player)
        {
            HudDerby?.TextRacePosition.Write(raceInfos.IndexOf(player) + 1);
        }
    }

    private void OnLapCompleted(AdvancedCar car)
    {
        var info = raceInfosByCar[car];
        info.Lap++;
        info.LapTimes.Add(info.CurrentLapTime);
        info.CurrentLapTime = 0;
        if (car == PlayerCar)
        {
            // Capped so that the end of the last of three laps shows 3 and not 4.
            HudDerby?.Lap = Math.Min(info.Lap + 1, TotalLaps);
            HudDerby?.FadeOutLapTime(info.LapTimes[^1]);
            showingPlayerLapTime = false;
        }

        // Equality, not "at least": cars may drive on after the finish, and their extra laps must
        // not finish them again.
        if (info.Lap == TotalLaps)
        {
            OnCarFinished(car);
        }
    }

    private void OnCarFinished(AdvancedCar car)
    {
        if (Rankings.Contains(car) || !RemainingCars.Contains(car))
        {
            Log.Warning($"Received OnCarFinished event for car {car.ObjectName} even though said car has already finished. Ignoring.");
            return;
        }

        RemoveCarFromRemaining(car);
        Rankings.Add(car);
        if (car == PlayerCar)
        {
            Finish();
        }
    }
}
