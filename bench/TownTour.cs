using System.Linq;
using System.Numerics;
using BrontalEngine.Core.Managers;
using Tarnwick.AI.Agents.City;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.OpenWorld.Modes;
using Tarnwick.OpenWorld.Streaming;
using Tarnwick.Platform;

namespace Tarnwick.Bench;

/// <summary>Hands the player's car in the town to a town driver, who takes the seeded chance at every junction.</summary>
internal static class TownTour
{
    /// <summary>
    /// The car keeps to the traffic's pace, at which the town's lock takes a junction: the driver does not slow for a turn, and at
    /// 40 km/h it ran wide at every corner and pinned itself against the buildings.
    /// </summary>
    private const float TouringKmh = 25;

    /// <summary>Once the town's mode has spawned the player's car.</summary>
    public static bool IsReady => Find.First<TownDriveGameMode>() is { AreChunksLoaded: true, PlayerCar: not null };

    public static DerbyCar Start()
    {
        var player = Find.First<TownDriveGameMode>()!.PlayerCar!;
        WorldManager.Instance.MainPlayer!.ProcessInput = false;
        // The car is tuned on its first frame, which would set its own top speed again.
        player.Configurator.ProcessLevelChanges();
        player.PhysicsSetup.MaxSpeedKmh = TouringKmh;

        // The route is the measure, and a wreck would end it early.
        player.VehicleDamage!.IsInvincible = true;
        var driver = player.SceneObject.Add<CivilianCarAI>();
        var chunk = ChunkStreamingManager.Instance.GetChunk(ChunkStreamingManager.Instance.TargetPosOnRaster)!;
        var lane = chunk.Lanes.Where(lane => Rotations.Angle(lane.GetEntryNode()!.Rotation, player.Transform.Rotation) < 60)
            .MinBy(lane => Vector3.Distance(lane.GetNode(lane.NodeCount / 2).Position, player.Transform.Position))!;
        driver.Lane = lane;
        driver.SetNodeIndex(Enumerable.Range(0, lane.NodeCount)
            .First(i => Vectors.Angle(player.Transform.Forward, lane.GetNode(i).Position - player.Transform.Position) < 90));
        return player;
    }

    /// <summary>Gives the wheel back to the player, with the car's own top speed.</summary>
    public static void HandBack(DerbyCar player)
    {
        player.Get<CivilianCarAI>()?.DestroyNow();
        WorldManager.Instance.MainPlayer!.ProcessInput = true;
        player.Configurator.ProcessLevelChanges();
    }
}
