using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
using System.Numerics;
using Tarnwick.AI.Agents.City;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Content;
using Tarnwick.Content.City;
using Tarnwick.OpenWorld.Streaming;
using Tarnwick.OpenWorld.Traffic;
using Tarnwick.Platform;
using Tarnwick.Testing;

namespace Tarnwick.Bench;

/// <summary>
/// Ten minutes of free drive without a window, a town driver at the player's wheel on a seeded route: what streamed, what drove,
/// and whether anything fell out of the town or stood still on a clear lane. Besides the slowest frame it gives the slowest frame that
/// loaded, woke or destroyed a chunk, and the time the collector stood the game still. Then the player takes the wheel again and
/// holds the throttle along both pavements of every street that streamed: where the car stood for a second or more, and how
/// often it touched something solid where nothing is drawn.
/// </summary>
internal static class CityBench
{
    private const double GameSeconds = 600;

    /// <summary>Seconds for which a town car may stand before it counts as stuck.</summary>
    private const float LongestStand = 30;

    /// <summary>Milliseconds of a frame at sixty a second: a step that takes longer would cost the window a frame.</summary>
    private const double MissedFrameMs = 1000.0 / 60;

    /// <summary>Kilometres an hour below which a car stands.</summary>
    private const float Standing = 1;

    public static void Run()
    {
        using var game = new TestGame(GameContent.Create, CityContent.SceneName, seed: 7);
        var streamer = ChunkStreamingManager.Instance;
        game.RunUntil(() => TownTour.IsReady);
        var player = TownTour.Start();

        var traffic = TrafficManager.Instance;
        var standing = new Dictionary<DerbyCar, float>();
        var (stuck, fallen, worst, worstStreaming, missed) = (new HashSet<DerbyCar>(), new HashSet<DerbyCar>(), 0.0, 0.0, 0);
        var pauses = GC.GetTotalPauseDuration();
        var size = streamer.Level.LevelSize * 100;
        var streamed = new HashSet<Vector2>();
        for (var frame = 0; frame < GameSeconds / game.FrameSeconds; frame++)
        {
            NoteStreamed(streamer, streamed, frame);
            var (start, changes) = (Stopwatch.GetTimestamp(), streamer.ChunksLoaded + streamer.ChunksWoken + streamer.ChunksDestroyed);
            var isStreaming = Scenes.IsLoading;
            game.RunFrames();
            var took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            worst = Math.Max(worst, took);
            missed += took > MissedFrameMs ? 1 : 0;
            if (isStreaming || changes != streamer.ChunksLoaded + streamer.ChunksWoken + streamer.ChunksDestroyed)
            {
                worstStreaming = Math.Max(worstStreaming, took);
            }

            foreach (var car in traffic.SpawnedCars.Append(player))
            {
                var at = car.Transform.Position;
                if (at.Y < -1 || at.X < -50 || at.X > size.X - 50 || at.Z > 50 || at.Z < 50 - size.Y)
                {
                    fallen.Add(car);
                }

                standing[car] = car.AbsSpeedKmh < Standing && car.Get<CivilianCarAI>() is { Enabled: true } driver
                    && !IsHeldUpByTraffic(driver, player)
                    ? standing.GetValueOrDefault(car) + (float)game.FrameSeconds
                    : 0;
                if (standing[car] >= LongestStand && car != player)
                {
                    stuck.Add(car);
                }
            }
        }

        Measure.Report("chunks_loaded", streamer.ChunksLoaded);
        Measure.Report("chunks_woken", streamer.ChunksWoken);
        Measure.Report("chunks_destroyed", streamer.ChunksDestroyed);
        Measure.Report("traffic_spawned", traffic.CarsSpawned);
        Measure.Report("traffic_removed", traffic.CarsRemoved);
        Measure.Report("cars_fallen", fallen.Count);
        Measure.Report("stuck_traffic", stuck.Count);
        Measure.Report("peak_mb", Measure.PeakMegabytes);
        Measure.Report("worst_step_ms", worst);
        Measure.Report("worst_streaming_step_ms", worstStreaming);
        Measure.Report("steps_over_16ms", missed);
        Measure.Report("gc_pause_ms", (GC.GetTotalPauseDuration() - pauses).TotalMilliseconds);

        var pavements = DrivePavements(game, player, streamed);
        Measure.Report("streets_driven", streamed.Count);
        Measure.Report("pavement_stops", pavements.Stops.Count);
        Measure.Report("invisible_contacts", pavements.InvisibleContacts.Count);
        Measure.Report("errors", game.TakeErrors().Count);
        foreach (var line in pavements.Stops.Concat(pavements.InvisibleContacts))
        {
            Console.Error.WriteLine(line);
        }
    }

    /// <summary>Every cell with streets that has had its chunk in view, looked for once a second.</summary>
    private static void NoteStreamed(ChunkStreamingManager streamer, HashSet<Vector2> streamed, int frame)
    {
        if (frame % 50 != 0)
        {
            return;
        }

        for (var x = 0; x < streamer.Level.LevelSize.X; x++)
        {
            for (var y = 0; y < streamer.Level.LevelSize.Y; y++)
            {
                if (streamer.GetChunk(new Vector2(x, y)) is { Lanes.Count: > 0 })
                {
                    streamed.Add(new Vector2(x, y));
                }
            }
        }
    }

    /// <summary>The player at the wheel again, on the pavements of each streamed street in turn, with no traffic coming.</summary>
    private static PavementDrive DrivePavements(TestGame game, DerbyCar player, HashSet<Vector2> streamed)
    {
        TownTour.HandBack(player);
        TrafficManager.Instance.MaxCars = 0;
        var (streamer, drive) = (ChunkStreamingManager.Instance, new PavementDrive(game, player));
        foreach (var cell in streamed.OrderBy(cell => cell.Y).ThenBy(cell => cell.X))
        {
            // High over the cell, so that nothing is in the way while its chunk comes.
            player.Transform.SetPose(streamer.Level.GetWorldPosition(cell) + new Vector3(0, 30, 0), player.Transform.Rotation);
            (player.Body.Velocity, player.Body.HasGravity) = (Vector3.Zero, false);
            game.RunUntil(() => streamer.HasChunk(cell), timeoutSeconds: 60);
            player.Body.HasGravity = true;
            drive.DriveChunk(streamer.GetChunk(cell)!);
        }

        return drive;
    }

    /// <summary>
    /// Waiting its turn at a junction, or queued behind a car that is itself in traffic: that lane is not clear. A car behind a
    /// wreck, or anything else that will never move, counts as standing, and so does the car at the head of any queue.
    /// </summary>
    private static bool IsHeldUpByTraffic(CivilianCarAI driver, DerbyCar player) => driver.IsWaitingAtJunction
        || driver.CarAhead?.Get<DerbyCar>() is { } ahead && (ahead == player || ahead.Get<CivilianCarAI>() is { Enabled: true });
}
