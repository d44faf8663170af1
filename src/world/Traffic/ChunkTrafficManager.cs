/*
 * Traffic ticks run only once the streamer has its initial chunks, so the spawn and cleanup steps
 * take the streamer as present. A spawn tick turns a job's mask into raster cells, looks up their
 * chunks and hands each road to the base class, which applies the car limits and the lane and
 * distance checks. A cleanup tick gives the base class a test that picks the cars to remove. The
 * lane lookup does not pass that gate and handles a missing streamer itself.
 */
using System.Numerics;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.OpenWorld.Roads;
using Tarnwick.OpenWorld.Streaming;
using Tarnwick.Platform;

namespace Tarnwick.OpenWorld.Traffic;

/// <summary>The traffic of the streamed city: it spawns on the chunks around the player and removes what fell behind or off them.</summary>
public sealed class ChunkTrafficManager : TrafficManager
{
    /// <summary>Metres; a car behind the player and farther than this is removed.</summary>
    [Authored] public float MaxBehindDistance = 40;

    /// <summary>Metres below its cell's ground at which a car counts as fallen through.</summary>
    private const float FallenDepth = 1;

    /// <summary>
    /// Kept after first use, so that cleanup ticks do not allocate a new delegate for each job.
    /// </summary>
    private System.Func<DerbyCar, bool>? isLost;

    private static ChunkStreamingManager? Streamer => ChunkStreamingManager.Instance;

    public override Lane? GetClosestFacingLane(Transform transform, float maxAngle)
    {
        if (Streamer is not { } streamer)
        {
            return null;
        }

        var here = streamer.Level.GetRasterPosition(transform.Position);
        // A car about to cross a cell border gets lanes from the chunk it is entering; if that
        // chunk is missing the result is null, with no fallback to the current one.
        var ahead = streamer.Level.GetRasterPosition(transform.Position + transform.Forward);
        if (streamer.GetChunk(ahead != here ? ahead : here) is not { } chunk)
        {
            return null;
        }

        var (best, bestDistance) = ((Lane?)null, float.MaxValue);
        foreach (var lane in chunk.Lanes)
        {
            var entry = lane.GetEntryNode()!.Position;
            var distance = Vector3.Distance(transform.Position, entry);
            if (Road.Bearing(transform, entry) <= maxAngle && distance < bestDistance)
            {
                (best, bestDistance) = (lane, distance);
            }
        }

        return best;
    }

    protected override void UpdateTraffic()
    {
        if (Streamer is { InitialChunksLoaded: true })
        {
            base.UpdateTraffic();
        }
    }

    protected override void SpawnTraffic(TrafficSpawnJob job)
    {
        var streamer = Streamer!;
        if (job.SelectedChunks.Length != job.SpawnMask.Length)
        {
            job.SelectedChunks = new Chunk?[job.SpawnMask.Length];
        }

        var found = 0;
        for (var i = 0; i < job.SpawnMask.Length; i++)
        {
            var mask = job.SpawnMask[i];
            var turned = streamer.ConvertRasterMask(new Vector2(mask.X, mask.Z));
            var cell = streamer.TargetPosOnRaster + new Vector2(Round(turned.X), Round(turned.Y));
            job.SelectedChunks[i] = streamer.GetChunk(cell);
            found += job.SelectedChunks[i] is null ? 0 : 1;
        }

        if (found == 0)
        {
            return;
        }

        // Rounded up, so missing chunks raise the limit for each road: 9 mask cells with 4 chunks
        // found give (9 + 3) / 4 = 3 cars.
        var perRoad = (job.SpawnMask.Length + found - 1) / found;
        foreach (var chunk in job.SelectedChunks)
        {
            if (chunk is null)
            {
                continue;
            }

            foreach (var road in chunk.Roads)
            {
                SpawnTrafficOnRoad(road, job, perRoad);
            }
        }
    }

    protected override void CleanupCars(TrafficSpawnJob job) => RemoveCarsWhere(job, isLost ??= IsLost);

    /// <summary>Halves go to the even neighbour, and no cell is called minus zero.</summary>
    private static float Round(float value) => System.MathF.Round(value) + 0f;

    private bool IsLost(DerbyCar car)
    {
        var streamer = Streamer!;
        var position = car.Transform.Position;
        var cell = streamer.Level.GetRasterPosition(position);
        // Tested before the player, so these cars go even while there is no player car. With
        // ground at 0, a car at -1.5 is lost and one at exactly -1 is not.
        if (position.Y + FallenDepth < streamer.Level.GetWorldPosition(cell).Y || !streamer.HasChunk(cell))
        {
            return true;
        }

        // Both conditions must hold: at the default 40, a car 60 metres ahead stays, as does one
        // 30 metres behind.
        return PlayerCar is { } player && IsBehind(player, position) && Vector3.Distance(player.Position, position) > MaxBehindDistance;
    }

    private static bool IsBehind(Transform player, Vector3 position) => Vectors.Angle(player.Forward, position - player.Position) > 90;
}
