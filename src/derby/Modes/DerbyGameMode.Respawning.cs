using System.Numerics;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Tarnwick.Platform;

namespace Tarnwick.Gameplay.GameModes.Derby;

// Getting a car back into the match when it has fallen out of the world, lies on its roof or is stuck.
public abstract partial class DerbyGameMode
{
    private const float CarRespawnWhenUnderY = -100;
    private const float RespawnAutoFlipDelay = 2;
    private const float RespawnStationaryTime = 3;
    private const float StationarySpeedSquared = 5;

    /// <summary>Metres by which a flipped car is lifted, and set back.</summary>
    private const float FlipClearance = 2;

    [Authored] public bool AutoFlipPlayerCar = true;
    [Authored] public bool IsRespawningAllowed = true;

    /// <summary>Seconds between two offers of the respawn button.</summary>
    [Authored] public float respawnInterval = 10;

    /// <summary>The time at which the player's car, on its roof since, is put back on its wheels; null while it is not.</summary>
    private float? flipDue;

    /// <summary>
    /// Game time of the player's last respawn; the start sets it an interval back, so the first offer needs only the standstill.
    /// </summary>
    private float lastRespawnTime;

    /// <summary>Whether the HUD is to show its respawn button.</summary>
    public bool IsRespawnOffered { get; private set; }

    protected float CurrentRespawnStationaryTime { get; set; }

    /// <summary>Nearly at rest, with a whole wheel in the air.</summary>
    public bool IsCarFlipped(AdvancedCar car) =>
        car.Body.Velocity.Length() < 1 && car.Body.AngularVelocity.Length() < 1
        && car.WheelData.Exists(static wheel => !wheel.IsBroken && !wheel.Collider.IsGrounded);

    public void FlipCar(AdvancedCar car)
    {
        var (transform, angles) = (car.Transform, car.Transform.Euler);
        var back = -transform.Forward.OnPlane(Vector3.UnitY).Direction();
        transform.SetPose(transform.Position + ((Vector3.UnitY + back) * FlipClearance), Rotations.Euler(angles with { Z = 0 }));
    }

    public virtual void RespawnCar(AdvancedCar car)
    {
        if (SpawnPoints.Length == 0)
        {
            Log.Warning($"Can't respawn car \"{car.ObjectName}\" because no spawn points could be found.");
            return;
        }

        RespawnCar(car, Rng.Pick(SpawnPoints));
    }

    public void RespawnCar(AdvancedCar car, Transform spawnPoint) => RespawnCar(car, spawnPoint.Position, spawnPoint.Rotation);

    public void RespawnCar(AdvancedCar car, Vector3 position, Quaternion rotation)
    {
        car.Transform.SetPose(position + Vector3.One, rotation);
        car.Body.Velocity = car.Body.AngularVelocity = Vector3.Zero;
    }

    public void OnButtonRespawnClicked()
    {
        (CurrentRespawnStationaryTime, IsRespawnOffered, lastRespawnTime) = (0, false, Clock.Time);
        if (PlayerCar.Exists())
        {
            RespawnCar(PlayerCar);
        }
    }

    private void UpdateRespawning()
    {
        if (!IsUnderWay)
        {
            return;
        }

        if (!IsRespawningAllowed)
        {
            IsRespawnOffered = false;
            return;
        }

        WatchForFlip();
        foreach (var car in SpawnedCars)
        {
            if (car.Transform.Position.Y < CarRespawnWhenUnderY)
            {
                RespawnCar(car);
            }
        }

        WatchForStandstill();
    }

    private void WatchForFlip()
    {
        if (!AutoFlipPlayerCar || !PlayerCar.Exists())
        {
            return;
        }

        if (!IsCarFlipped(PlayerCar))
        {
            flipDue = null;
            return;
        }

        flipDue ??= Clock.Time + RespawnAutoFlipDelay;
        if (Clock.Time >= flipDue)
        {
            FlipCar(PlayerCar);
            (CurrentRespawnStationaryTime, flipDue) = (0, null);
        }
    }

    private void WatchForStandstill()
    {
        if (!PlayerCar.Exists())
        {
            return;
        }

        if (PlayerCar.Body.Velocity.LengthSquared() >= StationarySpeedSquared)
        {
            (CurrentRespawnStationaryTime, IsRespawnOffered) = (0, false);
            return;
        }

        CurrentRespawnStationaryTime += Clock.Delta;
        IsRespawnOffered |= CurrentRespawnStationaryTime > RespawnStationaryTime && Clock.Time - lastRespawnTime > respawnInterval;
    }
}
