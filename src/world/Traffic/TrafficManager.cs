using System;
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Core;
using BrontalEngine.Core.Managers;
using BrontalEngine.Core.Pooling;
using Tarnwick.AI.Agents.City;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Cars.DerbyCars.Components;
using Tarnwick.OpenWorld.Roads;
using Tarnwick.Platform;

namespace Tarnwick.OpenWorld.Traffic;

/// <summary>
/// Keeps the town populated: every so often it removes the cars that its kind judges lost and puts new ones on free lanes, never
/// nearer to the player's car than <see cref="MinimumSpawnDistance"/>.
/// </summary>
public abstract class TrafficManager : Manager<TrafficManager>
{
    /// <summary>Metres a second with which a car leaves its spawn point.</summary>
    private const float SpawnSpeed = 5;

    /// <summary>The lanes are freed on every such spawn tick.</summary>
    private const int LaneFreeCycles = 4;

    [Authored] public List<TrafficSpawnJob> SpawnJobPrefabs = [];

    /// <summary>Cars alive at most, all jobs together.</summary>
    [Authored] public int MaxCars = 15;

    /// <summary>Seconds between spawn ticks.</summary>
    [Authored] public float CarSpawnInterval = 0.5f;

    /// <summary>Seconds between cleanup ticks.</summary>
    [Authored] public float CarCleanupInterval = 0.5f;

    /// <summary>Seconds before the first tick.</summary>
    [Authored] public float StartDelay;

    /// <summary>Metres from the player's car within which no car appears.</summary>
    [Authored] public float MinimumSpawnDistance = 80;

    /// <summary>
    /// Metres around a spawn point within which another car keeps the lane from getting a new one: a car put there would appear inside
    /// it or just ahead of it, and the two would throw each other over.
    /// </summary>
    [Authored] public float SpawnClearance = 12;

    /// <summary>Reuses cars through pools instead of creating and destroying them.</summary>
    [Authored] public bool PoolVehicles;

    protected readonly Dictionary<DerbyCar, TrafficSpawnJob> spawnedCars = [];
    protected readonly HashSet<Lane> occupiedLanes = [];
    protected bool startDelayDone;
    protected float currentStartDelay;
    protected float currentSpawnTime;
    protected float currentCleanupTime;
    protected int laneFreeCycle;

    private readonly List<DerbyCar> carsToRemove = new(16);

    public List<TrafficSpawnJob> SpawnJobs { get; } = [];

    public override bool IsPersistentManager => false;

    public int SpawnedCarCount => spawnedCars.Count;

    /// <summary>Cars spawned and removed since the manager woke.</summary>
    public int CarsSpawned { get; private set; }

    public int CarsRemoved { get; private set; }

    public IReadOnlyCollection<DerbyCar> SpawnedCars => spawnedCars.Keys;

    /// <summary>The player's car; none before it is spawned.</summary>
    protected static Transform? PlayerCar => WorldManager.Instance?.MainPlayer?.Controllable?.Transform;

    /// <summary>A lane ahead of the transform that faces it, for a driver whose lane ran out.</summary>
    public abstract Lane? GetClosestFacingLane(Transform transform, float maxAngle);

    protected override void AwakeManager()
    {
        foreach (var template in SpawnJobPrefabs)
        {
            var job = template.CreateCopy(Transform);
            SpawnJobs.Add(job);
            if (PoolVehicles)
            {
                PoolCars(job);
            }
        }
    }

    protected override void OnFrame() => UpdateTraffic();

    protected virtual void UpdateTraffic()
    {
        if (!startDelayDone)
        {
            currentStartDelay += Clock.Delta;
            if (currentStartDelay < StartDelay)
            {
                return;
            }

            startDelayDone = true;
        }

        currentCleanupTime += Clock.Delta;
        if (currentCleanupTime >= CarCleanupInterval)
        {
            currentCleanupTime = 0;
            foreach (var job in SpawnJobs)
            {
                CleanupCars(job);
            }
        }

        UpdateCarSpawning();
    }

    protected virtual void UpdateCarSpawning()
    {
        if (spawnedCars.Count >= MaxCars)
        {
            return;
        }

        currentSpawnTime += Clock.Delta;
        if (currentSpawnTime < CarSpawnInterval)
        {
            return;
        }

        currentSpawnTime = 0;
        if (++laneFreeCycle == LaneFreeCycles)
        {
            occupiedLanes.Clear();
            laneFreeCycle = 0;
        }

        foreach (var job in SpawnJobs)
        {
            if (job.SpawnedCars.Count < job.MaxCars)
            {
                SpawnTraffic(job);
            }
        }
    }

    protected abstract void CleanupCars(TrafficSpawnJob job);

    protected abstract void SpawnTraffic(TrafficSpawnJob job);

    /// <summary>Puts at most <paramref name="maxCars"/> cars on the free lanes of a road.</summary>
    protected virtual void SpawnTrafficOnRoad(Road road, TrafficSpawnJob job, int maxCars)
    {
        var count = 0;
        foreach (var lane in road.Lanes)
        {
            if (spawnedCars.Count >= MaxCars || job.SpawnedCars.Count >= job.MaxCars)
            {
                return;
            }

            if (occupiedLanes.Contains(lane) || lane.NodeCount < 2)
            {
                continue;
            }

            var (from, to) = (lane.GetNode(0).Position, lane.GetNode(1).Position);
            var spawnPoint = (from + to) / 2;
            if (PlayerCar is { } player && Vector3.Distance(player.Position, spawnPoint) < MinimumSpawnDistance || IsTaken(spawnPoint))
            {
                continue;
            }

            var car = SpawnCar(job, Rng.Pick(job.CarPrefabs), spawnPoint, Rotations.Look(to - from, Vector3.UnitY));
            if (job.DriveAlongRoads)
            {
                SendOnLane(car, lane, to - from);
            }

            occupiedLanes.Add(lane);
            if (++count == maxCars)
            {
                return;
            }
        }
    }

    protected virtual DerbyCar SpawnCar(TrafficSpawnJob job, DerbyCar template, Vector3 position, Quaternion rotation)
    {
        DerbyCar car;
        if (PoolVehicles && PoolingManager.Instance is { } pools)
        {
            car = pools.GetInstance(template.SceneObject, position, rotation).Require<DerbyCar>();
            (car.Body.Velocity, car.Body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
            car.VehicleDamage?.ResetHealth();
        }
        else
        {
            car = template.CreateCopy(position, rotation, Transform);
        }

        job.SpawnedCars.Add(car);
        spawnedCars[car] = job;
        CarsSpawned++;
        return car;
    }

    /// <summary>Takes the cars out of traffic. A pooled car goes back only unharmed: a wreck would come back without its wheels.</summary>
    protected void RemoveCars(TrafficSpawnJob job, List<DerbyCar> cars)
    {
        foreach (var car in cars)
        {
            job.SpawnedCars.Remove(car);
            spawnedCars.Remove(car);
            CarsRemoved++;
            if (!car.Exists())
            {
                continue;
            }

            if (PoolVehicles && PoolingManager.Instance is { } pools && !IsHarmed(car))
            {
                car.Get<CivilianCarAI>()?.LeaveTraffic();
                car.ResetInput();
                pools.Dispose(car.SceneObject);
            }
            else
            {
                car.SceneObject.Destroy();
            }
        }

        cars.Clear();
    }

    /// <summary>Scans a job's cars with the test and removes those it picks.</summary>
    protected void RemoveCarsWhere(TrafficSpawnJob job, Func<DerbyCar, bool> isLost)
    {
        foreach (var car in job.SpawnedCars)
        {
            if (!car.Exists() || isLost(car))
            {
                carsToRemove.Add(car);
            }
        }

        RemoveCars(job, carsToRemove);
    }

    private bool IsTaken(Vector3 spawnPoint)
    {
        foreach (var car in spawnedCars.Keys)
        {
            if (car.Exists() && Vector3.Distance(car.Transform.Position, spawnPoint) < SpawnClearance)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Any loss of health or armour: a hit hard enough for either may have cost parts, wheels or dents as well.</summary>
    private static bool IsHarmed(DerbyCar car) => car.VehicleDamage is { } damage
        && (damage.Health < damage.MaxHealth || damage is DerbyCarDamage { } derby && derby.Armor < derby.MaxArmor
            || car.WheelData.Exists(wheel => wheel.IsBroken));

    private static void SendOnLane(DerbyCar car, Lane lane, Vector3 along)
    {
        var driver = car.Get<CivilianCarAI>() ?? car.SceneObject.Add<CivilianCarAI>();
        driver.Lane = lane;
        driver.LaneNodeIndex = 1;
        driver.Target = lane.GetNode(1);
        car.Body.Velocity = along.Length() <= 0.00001f ? Vector3.Zero : along.Direction() * SpawnSpeed;
        driver.Enabled = true;
    }

    /// <summary>
    /// Pools grow when a harmed car is destroyed rather than given back, so that a pool never takes a live car back to fill a gap.
    /// </summary>
    private void PoolCars(TrafficSpawnJob job)
    {
        if (PoolingManager.Instance is not { } pools)
        {
            Platform.Log.Warning($"Unable to find PoolingManager. Can't pool vehicles for SpawnJob {job.Name}.");
            return;
        }

        foreach (var template in job.CarPrefabs)
        {
            if (!pools.ContainsPrefab(template.SceneObject))
            {
                pools.RegisterPrefab(template.SceneObject, (uint)job.MaxCars, autoExpand: true);
            }
        }
    }
}
